/*
 * Fills the caller's dictionary with drawing routines keyed by icon name; nothing is painted until
 * a routine is looked up and called. Each routine takes a canvas and two paints, the first used
 * for lines and outlines, the second for solid shapes. All coordinates are fixed numbers within a
 * 24 x 24 square, so the size on screen comes from the transform already set on the canvas.
 */
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>Icons of the side screens: statistics, settings, calendar, trophies, rules and sound.</summary>
public static class ScreenIcons
{
    /// <summary>
    /// Entries are set through the indexer, so a name that is already present is replaced.
    /// </summary>
    public static void Register(IDictionary<string, Action<SKCanvas, SKPaint, SKPaint>> icons)
    {
        icons["statistics"] = (c, s, f) =>
        {
            c.DrawRoundRect(new SKRoundRect(new SKRect(4, 13, 8, 20), 1), f);
            c.DrawRoundRect(new SKRoundRect(new SKRect(10, 8, 14, 20), 1), f);
            c.DrawRoundRect(new SKRoundRect(new SKRect(16, 4, 20, 20), 1), f);
            c.DrawLine(2.5f, 22, 21.5f, 22, s);
        };
        icons["settings"] = (c, s, f) =>
        {
            using var gear = Gear();
            c.DrawPath(gear, s);
            c.DrawCircle(12, 12, 3, s);
        };
        icons["calendar"] = (c, s, f) =>
        {
            c.DrawRoundRect(new SKRoundRect(new SKRect(3.5f, 5, 20.5f, 20.5f), 2), s);
            c.DrawLine(3.5f, 10, 20.5f, 10, s);
            c.DrawLine(8, 3, 8, 7, s);
            c.DrawLine(16, 3, 16, 7, s);
            foreach (var (x, y) in new[] { (8f, 14f), (12f, 14f), (16f, 14f), (8f, 17.5f), (12f, 17.5f) })
            {
                c.DrawCircle(x, y, 1.1f, f);
            }
        };
        icons["trophy-room"] = (c, s, f) =>
        {
            using var cup = IconPainter.Svg("M7 3 H17 V9 A5 5 0 0 1 7 9 Z");
            c.DrawPath(cup, f);
            using var handles = IconPainter.Svg("M7 5 H4 C4 9 5 11 7.5 11 M17 5 H20 C20 9 19 11 16.5 11");
            c.DrawPath(handles, s);
            c.DrawLine(12, 14, 12, 18, s);
            c.DrawRoundRect(new SKRoundRect(new SKRect(7, 18, 17, 21.5f), 1), f);
        };
        icons["rules"] = (c, s, _) =>
        {
            using var book = IconPainter.Svg("M12 6 C9.5 4 6 4 3 5 V19 C6 18 9.5 18 12 20 C14.5 18 18 18 21 19 V5 C18 4 14.5 4 12 6 Z");
            c.DrawPath(book, s);
            c.DrawLine(12, 6, 12, 20, s);
        };
        icons["sound-on"] = (c, s, f) =>
        {
            DrawSpeaker(c, f);
            // Both arcs run from top to bottom with the sweep flag set, so they bow to the right,
            // away from the speaker.
            using var waves = IconPainter.Svg("M15 9 A4 4 0 0 1 15 15 M17.5 6 A8 8 0 0 1 17.5 18");
            c.DrawPath(waves, s);
        };
        icons["sound-off"] = (c, s, f) =>
        {
            DrawSpeaker(c, f);
            c.DrawLine(15, 9, 21, 15, s);
            c.DrawLine(21, 9, 15, 15, s);
        };
    }

    /// <summary>
    /// Shared by both sound icons, so the speaker stays in the same place when one replaces the
    /// other.
    /// </summary>
    private static void DrawSpeaker(SKCanvas canvas, SKPaint fill)
    {
        using var speaker = IconPainter.Svg("M3 9 H7 L12 4.5 V19.5 L7 15 H3 Z");
        canvas.DrawPath(speaker, fill);
    }

    /// <summary>
    /// The caller owns the path and disposes it.
    /// </summary>
    private static SKPath Gear()
    {
        const int teeth = 8;
        const int corners = teeth * 4;
        // Each tooth takes four corners, two on the tip radius and two in the gap. Corners are 360
        // / 32 = 11.25 degrees apart, and the half-step shift puts corners 0 and 1 at -5.625 and
        // +5.625 degrees, so the first tooth points straight right.
        return RadialPath.Build(
            new SKPoint(12, 12), corners, i => (i % 4) is 0 or 1 ? 9.5f : 7f, i => (i - 0.5f) * MathF.Tau / corners);
    }
}
