namespace Klondike.Presentation.Dialogs;

/// <summary>How a dialog button is painted: the main choice stands out, the other stays quiet.</summary>
public enum ButtonStyle
{
    Primary,
    Secondary,
}
