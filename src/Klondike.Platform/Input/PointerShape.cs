namespace Klondike.Platform.Input;

/// <summary>The mouse pointer the game asks for.</summary>
public enum PointerShape
{
    Arrow,
    Hand,
}
