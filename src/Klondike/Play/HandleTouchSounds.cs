/*
 * Constant keys that touch and keyboard play pass to Audio.SafePlaySound.
 */
namespace Klondike.Play;

/// <summary>The sound names touch input plays.</summary>
public static class HandleTouchSounds
{
    public const string FOUNDATION = "02_FOUNDATION SOUND";
    public const string GRAB_AND_PUT = "10_GRAB & PUT";
    public const string GRAB_CARD = "11_GRAB CARD";
    /// <summary>
    /// Played when a held card returns to its own pile without a move.
    /// </summary>
    public const string PUT_ON_1 = "14_PUT ON_1";
    /// <summary>
    /// Played after a keyboard put-down hands its move to DoMove.
    /// </summary>
    public const string PUT_ON_2 = "15_PUT ON_2";
    public const string STOCK_1_CARD = "20_STOCK 1 CARD";
    public const string STOCK_3_CARDS = "21_STOCK 3 CARDS";
    public const string WRONG_MOVEMENT = "22_WRONG MOVEMENT";
}
