using Klondike.Common;
using Klondike.Platform.Storage;

namespace Klondike.Presentation;

/// <summary>
/// Every animation time of the game in one place, and the player's animation speed that scales them all:
/// "normal" (the key absent) as built, "fast" at twice the pace, "off" with no time at all, so every card
/// lands at once. The model never waits on these: only what the player sees does.
/// </summary>
public static class AnimationTimes
{
    /// <summary>The deal waits for the shuffle sound when sound effects are on.</summary>
    public const float DEAL_SOUND_LEAD = 2.5f;
    public const float DEAL_CARD_INTERVAL = 0.09f;
    public const float DEAL_ROW_PAUSE = 0.3f;

    /// <summary>A card flying across the whole screen width; shorter flights take their share of it.</summary>
    public const float FULL_WIDTH_FLIGHT = 0.5f;

    /// <summary>Delay between successive cards of one draw from the stock.</summary>
    public const float DRAW_CARD_DELAY = 0.2f;

    /// <summary>Time after which a drawn card's flip completes.</summary>
    public const float DRAW_FLIP = 0.2f;

    /// <summary>Each half of a drawn card's flip: squeezing to nothing, then opening again.</summary>
    public const float DRAW_FLIP_STAGE = 0.1f;

    /// <summary>One step of the wobble of a card that cannot move.</summary>
    public const float WOBBLE_STEP = 0.05f;

    public const float CARD_TURN = 0.5f;
    public const float MENU_SLIDE = 0.2f;
    public const float DIALOG_FADE = 0.15f;

    public const string SPEED_FAST = "fast";
    public const string SPEED_OFF = "off";

    private const float FAST_FACTOR = 0.5f;

    /// <summary>How much of each time the chosen speed keeps: 1, a half, or nothing.</summary>
    public static float Factor => Preferences.GetString(PreferenceKeys.ANIMATION_SPEED) switch
    {
        SPEED_FAST => FAST_FACTOR,
        SPEED_OFF => 0f,
        _ => 1f,
    };

    public static bool IsOff => Factor == 0f;

    public static float Scaled(float seconds) => seconds * Factor;
}
