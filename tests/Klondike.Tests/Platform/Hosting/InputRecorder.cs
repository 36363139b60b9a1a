/*
 * Turns the current input snapshot into one text line on each Update, so a test can compare whole
 * frames as strings. Touches come first, then the mouse states and the back key, joined by commas.
 * A frame with no input becomes "-", which keeps the list index in step with the updates.
 */
using System.Globalization;
using Klondike.Platform.Input;
using Klondike.Platform.Scenes;

namespace Klondike.Tests.Platform.Hosting;

/// <summary>Writes the input each frame shows, one short line per frame.</summary>
public sealed class InputRecorder : Component
{
    public List<string> Frames { get; } = new();

    public override void Update() => Frames.Add(Describe(InputState.Current));

    private static string Describe(InputSnapshot input)
    {
        var parts = new List<string>();
        foreach (var touch in input.Touches)
        {
            parts.Add($"touch {touch.FingerId} {touch.Phase} {Point(touch.Position)}");
        }

        if (input.MousePressed)
        {
            parts.Add("pressed");
        }

        if (input.MouseHeld)
        {
            parts.Add($"held {Point(input.MousePosition)}");
        }

        if (input.MouseReleased)
        {
            parts.Add($"released {Point(input.MousePosition)}");
        }

        if (input.BackPressed)
        {
            parts.Add("back down");
        }

        if (input.BackReleased)
        {
            parts.Add("back up");
        }

        return parts.Count == 0 ? "-" : string.Join(", ", parts);
    }

    /// <summary>
    /// Invariant culture keeps the decimal mark a dot on every machine, so (1.5, 2) reads "1.5,2".
    /// </summary>
    private static string Point(System.Numerics.Vector2 point) =>
        string.Create(CultureInfo.InvariantCulture, $"{point.X},{point.Y}");
}
