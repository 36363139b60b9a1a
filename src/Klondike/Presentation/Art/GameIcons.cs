/*
 * Fills the icon table with drawing delegates for the play controls and menus, one per icon name.
 * IconPainter calls Register while building its static table, and IconPainter.Paint later looks a
 * delegate up by name and runs it. By then the canvas is centred and scaled to the 24-unit grid,
 * so the coordinates here are grid units whatever the image size. Each delegate receives the
 * canvas, a 2-unit round-capped stroke paint and a fill paint, both white. The paints belong to
 * the caller, while the paths built here are disposed as soon as the delegate ends.
 */
using SkiaSharp;

namespace Klondike.Presentation.Art;

/// <summary>Icons of the game screen: play control and the menus.</summary>
public static class GameIcons
{
    /// <summary>
    /// Assigning through the indexer replaces an existing entry of the same name instead of
    /// throwing. IconPainter runs ScreenIcons.Register on the same dictionary afterwards, so a name
    /// used in both would end up with the later drawing.
    /// </summary>
    public static void Register(IDictionary<string, Action<SKCanvas, SKPaint, SKPaint>> icons)
    {
        icons["undo"] = (c, s, _) =>
        {
            using var arc = IconPainter.Svg("M8 9 H15 A5 5 0 0 1 15 19 H9");
            c.DrawPath(arc, s);
            using var head = IconPainter.Svg("M11 5 L7 9 L11 13");
            c.DrawPath(head, s);
        };
        icons["hint"] = (c, s, _) =>
        {
            using var bulb = IconPainter.Svg("M9 17 C9 14 6 12.5 6 9 A6 6 0 0 1 18 9 C18 12.5 15 14 15 17 Z");
            c.DrawPath(bulb, s);
            c.DrawLine(9.5f, 20, 14.5f, 20, s);
            c.DrawLine(10.5f, 22.5f, 13.5f, 22.5f, s);
        };
        icons["new-game"] = (c, s, f) =>
        {
            c.DrawRoundRect(new SKRoundRect(new SKRect(4, 5, 14, 19), 1.5f), s);
            // The front card is filled, so it hides the part of the outlined card behind it and
            // must be drawn second.
            c.DrawRoundRect(new SKRoundRect(new SKRect(9, 3, 19, 17), 1.5f), f);
            c.DrawLine(18, 17, 18, 23, s);
            c.DrawLine(15, 20, 21, 20, s);
        };
        icons["replay"] = (c, s, _) =>
        {
            // The lower half is the upper one turned by 180 degrees about the grid centre: (x, y)
            // becomes (24 - x, 24 - y), so the start (5, 11) becomes (19, 13). Change both halves
            // together.
            using var top = IconPainter.Svg("M5 11 A7 7 0 0 1 18 7");
            using var bottom = IconPainter.Svg("M19 13 A7 7 0 0 1 6 17");
            c.DrawPath(top, s);
            c.DrawPath(bottom, s);
            using var headTop = IconPainter.Svg("M19 3 V8 H14");
            using var headBottom = IconPainter.Svg("M5 21 V16 H10");
            c.DrawPath(headTop, s);
            c.DrawPath(headBottom, s);
        };
        icons["winning-deal"] = (c, s, f) =>
        {
            using var star = IconPainter.Svg("M12 2 L14.6 8.6 L21.5 9 L16.2 13.4 L17.9 20.2 L12 16.4 L6.1 20.2 L7.8 13.4 L2.5 9 L9.4 8.6 Z");
            c.DrawPath(star, f);
        };
        icons["challenging-deal"] = (c, s, f) =>
        {
            using var peaks = IconPainter.Svg("M2 21 L9 9 L12.5 14.5 L15.5 11 L22 21 Z");
            c.DrawPath(peaks, f);
            using var flag = IconPainter.Svg("M9 9 V2.5 L14 4.5 L9 6.5");
            c.DrawPath(flag, s);
        };
        icons["menu"] = (c, s, _) =>
        {
            foreach (var y in new[] { 6f, 12f, 18f })
            {
                c.DrawLine(4, y, 20, y, s);
            }
        };
        icons["close"] = (c, s, _) =>
        {
            c.DrawLine(6, 6, 18, 18, s);
            c.DrawLine(18, 6, 6, 18, s);
        };
        icons["play"] = (c, _, f) =>
        {
            // The box from 8 to 19 sits right of centre, but the triangle's centroid is at x = (8
            // + 19 + 8) / 3, about 11.7, so it looks centred.
            using var triangle = IconPainter.Svg("M8 5 L19 12 L8 19 Z");
            c.DrawPath(triangle, f);
        };
        icons["arrow-left"] = (c, s, _) =>
        {
            using var chevron = IconPainter.Svg("M15 5 L8 12 L15 19");
            c.DrawPath(chevron, s);
        };
        icons["arrow-right"] = (c, s, _) =>
        {
            using var chevron = IconPainter.Svg("M9 5 L16 12 L9 19");
            c.DrawPath(chevron, s);
        };
        icons["quit"] = (c, s, f) =>
        {
            using var door = IconPainter.Svg("M13 3 H5 V21 H13");
            c.DrawPath(door, s);
            c.DrawLine(10, 12, 20, 12, s);
            using var head = IconPainter.Svg("M17 8 L21 12 L17 16");
            c.DrawPath(head, s);
            c.DrawCircle(8.5f, 16, 1, f);
        };
        icons["hourglass"] = (c, s, f) =>
        {
            c.DrawLine(6, 3, 18, 3, s);
            c.DrawLine(6, 21, 18, 21, s);
            using var glass = IconPainter.Svg("M7 3 C7 9 12 10 12 12 C12 14 7 15 7 21 M17 3 C17 9 12 10 12 12 C12 14 17 15 17 21");
            c.DrawPath(glass, s);
            using var sand = IconPainter.Svg("M8.5 20 C9 17 12 16 12 15 C12 16 15 17 15.5 20 Z");
            c.DrawPath(sand, f);
        };
    }
}
