namespace Klondike.Play;

/// <summary>Whether a dialog is open, for the game clock; the dialog factory answers once it is in the scene.</summary>
public static class DialogGate
{
    public static Func<bool> IsDialogOpen { get; set; } = () => false;
}
