namespace Klondike.Desktop;

/// <summary>A command line the game cannot run with; the message says what to fix.</summary>
public sealed class CommandLineException : Exception
{
    public CommandLineException(string message)
        : base(message)
    {
    }
}
