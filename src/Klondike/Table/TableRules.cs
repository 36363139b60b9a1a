namespace Klondike.Table;

/// <summary>
/// The settings a table is played by: one or three cards per draw, and the scoring mode, which also sets the
/// recycle limit (Vegas allows one pass through the stock in draw-one play and three in draw-three play).
/// </summary>
public readonly record struct TableRules(bool DrawThree, ScoringMode Scoring)
{
    /// <summary>The stored text of standard scoring.</summary>
    public const string STANDARD_TEXT = "standard";

    /// <summary>The stored text of Vegas scoring; Vegas cumulative play reports it too.</summary>
    public const string VEGAS_TEXT = "vegas";

    /// <summary>The most cards one draw turns.</summary>
    public int DrawCount => DrawThree ? 3 : 1;

    /// <summary>Whether the number of recycles changes what may be played, so that two positions differing only in it differ.</summary>
    public bool LimitsRecycles => Scoring == ScoringMode.Vegas;

    /// <summary>The rules of a scoring mode's stored text ("standard", "vegas"; anything else scores nothing).</summary>
    public static TableRules Of(string? scoringText, bool drawThree) => new(drawThree, ScoringOf(scoringText));

    public static ScoringMode ScoringOf(string? scoringText) => scoringText switch
    {
        STANDARD_TEXT => ScoringMode.Standard,
        VEGAS_TEXT => ScoringMode.Vegas,
        _ => ScoringMode.None,
    };

    /// <summary>Whether the waste may be turned back into the stock after this many recycles in the game.</summary>
    public bool AllowsRecycle(int recycles) => !LimitsRecycles || (DrawThree && recycles <= 1);
}
