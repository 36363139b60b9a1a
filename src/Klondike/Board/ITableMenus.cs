namespace Klondike.Board;

/// <summary>The game screen's menus, which take room from the tableau while they show.</summary>
public interface ITableMenus
{
    bool MenuShowing { get; }

    bool PlayMenuShowing { get; }
}
