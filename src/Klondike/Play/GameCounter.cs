using System.Globalization;
using Klondike.Languages;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Presentation;

namespace Klondike.Play;

/// <summary>
/// A running figure of the game on screen with its labels: "caption: figure" on the one label the screen
/// shape calls for, every other label of the counter empty. The figure is kept under its key when the
/// scene ends or the app pauses, so a resumed game continues with it.
/// </summary>
public abstract class GameCounter : Component
{
    public Label? labelTop;
    public Label? labeliPhoneXTall;
    public Label? labeliPhoneXWide;
    public VirtualResolution? virtualResolution;
    public string localisedValue = string.Empty;

    private int figure;
    private bool lookedUp;
    private UIGlobals? layout;

    protected int Figure
    {
        get => figure;
        set
        {
            figure = value;
            Redraw();
        }
    }

    /// <summary>The key of the stored figure ("game-score").</summary>
    protected abstract string PreferenceKey { get; }

    protected abstract string CaptionKey { get; }

    protected abstract string TallLabelName { get; }

    protected abstract string WideLabelName { get; }

    /// <summary>Follows every new layout of the screen.</summary>
    public override void Start()
    {
        LookUp();
        layout = GameObject.FindComponent<UIGlobals>(UIGlobals.OBJECT_NAME);
        if (layout != null)
        {
            layout.GlobalsSet += UpdateDisplay;
        }
    }

    public virtual void Init(int n) => Figure = n;

    /// <summary>Redraws the labels, for a new screen shape or a changed setting.</summary>
    public void UpdateDisplay() => Figure = figure;

    public void SaveData()
    {
        Preferences.SetInt(PreferenceKey, figure);
        Preferences.Save();
    }

    public override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveData();
        }
    }

    public override void OnDestroy()
    {
        if (layout != null)
        {
            layout.GlobalsSet -= UpdateDisplay;
        }

        SaveData();
    }

    /// <summary>Whether the settings let the figure show at all.</summary>
    protected abstract bool IsShown();

    protected virtual string FormatFigure(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The label that shows the figure on a screen of this aspect bucket.</summary>
    protected virtual Label? LabelFor(float appRatio)
    {
        if (appRatio <= 0.4f)
        {
            return labeliPhoneXWide;
        }

        return appRatio >= 2.0f ? labeliPhoneXTall : labelTop;
    }

    /// <summary>Every label of the counter, for blanking the ones that do not show the figure.</summary>
    protected virtual IEnumerable<Label?> AllLabels()
    {
        yield return labelTop;
        yield return labeliPhoneXTall;
        yield return labeliPhoneXWide;
    }

    protected virtual void LookUpLabels()
    {
        labelTop ??= GameObject.GetComponent<Label>();
        labeliPhoneXTall ??= FindLabel(TallLabelName);
        labeliPhoneXWide ??= FindLabel(WideLabelName);
    }

    protected static Label? FindLabel(string objectName) => GameObject.FindComponent<Label>(objectName);

    // Labels may be built after the counter, so they are looked up at start or at the first redraw.
    private void LookUp()
    {
        if (lookedUp)
        {
            return;
        }

        lookedUp = true;
        LookUpLabels();
        virtualResolution ??= GameObject.FindComponent<VirtualResolution>(VirtualResolution.OBJECT_NAME);
        localisedValue = Localisation.GetLocalisedValue(CaptionKey) ?? localisedValue;
    }

    private void Redraw()
    {
        LookUp();
        var shown = IsShown() ? LabelFor(virtualResolution?.appRatio ?? 1.0f) : null;
        foreach (var label in AllLabels())
        {
            if (label != null)
            {
                label.Text = label == shown ? $"{localisedValue}: {FormatFigure(figure)}" : string.Empty;
            }
        }
    }
}
