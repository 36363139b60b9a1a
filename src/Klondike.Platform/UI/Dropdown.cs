using Klondike.Platform.Logging;
using Klondike.Platform.Scenes;

namespace Klondike.Platform.UI;

/// <summary>
/// A choice among options. A click opens the list of options on top of everything; choosing one closes
/// it and changes the value; a press anywhere else closes it unchanged. Setting <see cref="Value"/> from
/// code notifies the listeners too, as a choice would; values are clamped to the options.
/// </summary>
public sealed class Dropdown : Selectable
{
    private readonly List<string> options = new();
    private int value;
    private Label? captionLabel;
    private GameObject? list;

    public UiValueEvent<int> OnValueChanged { get; } = new();

    /// <summary>Played on a click that opens or closes the list.</summary>
    public Action? PressSound { get; set; }

    public DropdownStyle Style { get; set; } = new();

    public IReadOnlyList<string> Options => options;

    /// <summary>Shows the chosen option's text.</summary>
    public Label? CaptionLabel
    {
        get => captionLabel;
        set
        {
            captionLabel = value;
            RefreshCaption();
        }
    }

    public int Value
    {
        get => value;
        set => SetValue(value, true);
    }

    public bool IsExpanded => list is { IsDestroyed: false, ActiveSelf: true };

    public void SetValueWithoutNotify(int index) => SetValue(index, false);

    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        RefreshCaption();
    }

    public void AddOptions(IEnumerable<string> added)
    {
        options.AddRange(added);
        RefreshCaption();
    }

    public void Show()
    {
        if (IsExpanded || options.Count == 0)
        {
            return;
        }

        var canvas = TopCanvas();
        if (canvas == null)
        {
            Log.Warning($"Dropdown {GameObject.Name} is not on a canvas; its list cannot open");
            return;
        }

        list = DropdownList.Build(this, canvas, Choose, Hide);
    }

    public void Hide()
    {
        if (list == null)
        {
            return;
        }

        // Hidden at once so it takes no more input this frame; removed at the end of the frame.
        list.SetActive(false);
        GameObject.Destroy(list);
        list = null;
    }

    public override void OnDestroy() => Hide();

    internal override void Activate()
    {
        PressSound?.Invoke();
        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    private void Choose(int index)
    {
        Hide();
        Value = index;
    }

    private void SetValue(int index, bool notify)
    {
        var clamped = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
        if (clamped == value)
        {
            return;
        }

        value = clamped;
        RefreshCaption();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void RefreshCaption()
    {
        if (captionLabel != null)
        {
            captionLabel.Text = value < options.Count ? options[value] : string.Empty;
        }
    }

    private Canvas? TopCanvas()
    {
        Canvas? top = null;
        for (var node = GameObject; node != null; node = node.Parent)
        {
            top = node.GetComponent<Canvas>() ?? top;
        }

        return top;
    }
}
