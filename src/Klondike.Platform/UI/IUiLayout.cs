namespace Klondike.Platform.UI;

/// <summary>A component that arranges its object or children before the UI is hit-tested or drawn.</summary>
internal interface IUiLayout
{
    void ApplyLayout();
}
