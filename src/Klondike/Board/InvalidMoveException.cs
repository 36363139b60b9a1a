namespace Klondike.Board;

/// <summary>Reserved for an invalid move. The board never raises it: callers check destinations first.</summary>
public class InvalidMoveException : Exception
{
    public InvalidMoveException()
    {
    }

    public InvalidMoveException(string message)
        : base(message)
    {
    }

    public InvalidMoveException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
