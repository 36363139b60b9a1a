namespace Klondike.Solver;

/// <summary>One position on the search path: its steps in the move buffer, the next to try, and where its safe moves begin on the path.</summary>
internal struct SearchFrame
{
    public int Start;
    public int Next;
    public int End;
    public int PathMark;
}
