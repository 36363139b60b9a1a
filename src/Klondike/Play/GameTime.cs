using Klondike.Common;
using Klondike.Platform;
using Klondike.Platform.Storage;
using Klondike.Platform.Timing;
using Klondike.Platform.UI;
using Klondike.Presentation.Dialogs;
using Klondike.Progress;

namespace Klondike.Play;

/// <summary>
/// The playing time of the game on screen in whole seconds, and its clock: it runs on scaled time while a
/// game is in progress and no dialog is open. On landscape-shaped screens the time sits on its bottom label.
/// </summary>
public sealed class GameTime : GameCounter
{
    public const string OBJECT_NAME = "LabelTime";
    public const string BOTTOM_LABEL_NAME = "LabelTimeBottom";

    public Label? labelBottom;

    /// <summary>The running clock, with fractions of a second.</summary>
    public float gameTime;

    public int Time
    {
        get => Figure;
        set => Figure = value;
    }

    protected override string PreferenceKey => PreferenceKeys.GAME_TIME;

    protected override string CaptionKey => "main_time";

    protected override string TallLabelName => "LabeliPhoneXTallTime";

    protected override string WideLabelName => "LabeliPhoneXWideTime";

    public override void Init(int n)
    {
        gameTime = n;
        base.Init(n);
    }

    public override void Update()
    {
        if (Preferences.GetInt(PreferenceKeys.GAME_IN_PROGRESS, 0) == 0 || DialogFactory.Instance?.DialogIsOpen() == true)
        {
            return;
        }

        gameTime += Platform.Timing.Time.DeltaTime;
        int seconds = Saturating.WholePart(gameTime);
        if (seconds > Figure)
        {
            Time = seconds;
        }

        // The window sleeps while nothing moves; the label's next second must still wake it.
        FrameRequests.In(Figure + 1 - gameTime);
    }

    protected override bool IsShown() => Preferences.GetInt(PreferenceKeys.SHOW_TIME_MOVES) == 1;

    protected override string FormatFigure(int value) => Util.FormatGameTime(value);

    protected override Label? LabelFor(float appRatio) =>
        appRatio > 0.4f && appRatio < 1.0f ? labelBottom : base.LabelFor(appRatio);

    protected override IEnumerable<Label?> AllLabels()
    {
        foreach (var label in base.AllLabels())
        {
            yield return label;
        }

        yield return labelBottom;
    }

    protected override void LookUpLabels()
    {
        base.LookUpLabels();
        labelBottom ??= FindLabel(BOTTOM_LABEL_NAME);
    }
}
