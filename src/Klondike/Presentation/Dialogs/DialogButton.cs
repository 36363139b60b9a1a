namespace Klondike.Presentation.Dialogs;

/// <summary>
/// One button of a dialog: its caption (none keeps the template's) and what a press does before the
/// dialog closes. <see cref="Sound"/>, when set, plays first, so the click is heard before anything happens.
/// </summary>
public sealed record DialogButton(string? Label, Action? Action)
{
    public string? Sound { get; init; }
}
