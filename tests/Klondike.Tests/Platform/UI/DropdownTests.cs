/*
 * Checks a drop-down's list, value and caption through simulated clicks and direct calls. The
 * constructor builds one drop-down with three options and records each change notification in
 * changes, so a test can tell a silent change from a reported one. Coordinates have their origin
 * at the bottom left with Y growing upwards, so a list below the control has smaller Y values. The
 * open list is looked up by the name "Panel".
 */
using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Xunit;

namespace Klondike.Tests.Platform.UI;

public sealed class DropdownTests : IDisposable
{
    /// <summary>
    /// Ten entries need 400 units at 40 each, more than either list placement test has room for.
    /// </summary>
    private static readonly string[] languages =
        { "Auto", "English", "Français", "Deutsch", "Español", "Italiano", "Português Brasileiro", "Pусский", "简体中文", "繁體中文" };

    private readonly UiScene scene = new();
    private readonly Dropdown dropdown;
    private readonly List<int> changes = new();

    public DropdownTests()
    {
        dropdown = scene.Control<Dropdown>("Dropdown", new UiRect(600, 500, 300, 50));
        var caption = scene.Element("Label", new UiRect(600, 500, 300, 50), dropdown.GameObject).AddComponent<Label>();
        dropdown.CaptionLabel = caption;
        dropdown.AddOptions(new[] { "Off", "Manual", "Auto" });
        // The click positions and expected heights below rely on this row height.
        dropdown.Style = new DropdownStyle { ItemHeight = 40 };
        dropdown.OnValueChanged.AddListener(changes.Add);
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void ChoosingAnOptionFromTheOpenListChangesTheValueAndCloses()
    {
        scene.Click(new Vector2(700, 525));
        Assert.True(dropdown.IsExpanded);

        // The list opens below the drop-down, one 40-unit row per option.
        scene.Click(new Vector2(700, 500 - 40 * 2 - 20));

        Assert.False(dropdown.IsExpanded);
        // The second click is at Y 400, the middle of the third row, which spans 380 to 420; hence
        // index 2.
        Assert.Equal(new[] { 2 }, changes);
        Assert.Equal("Auto", dropdown.CaptionLabel!.Text);
    }

    /// <summary>
    /// The second click lands on the Done button, but the open list must consume it: it only
    /// closes, and neither the button nor the value reacts.
    /// </summary>
    [Fact]
    public void APressOutsideTheOpenListClosesItAndReachesNothingElse()
    {
        var clicked = false;
        scene.Control<Button>("Done", new UiRect(0, 0, 100, 100)).OnClick.AddListener(() => clicked = true);
        scene.Click(new Vector2(700, 525));

        scene.Click(new Vector2(50, 50));

        Assert.False(dropdown.IsExpanded);
        Assert.False(clicked);
        Assert.Empty(changes);
    }

    /// <summary>
    /// Only 20 units are free below, so the list starts at the control's top edge, 20 + 50 = 70. It
    /// is held to seven rows, 280 units, and the other three are reached by scrolling.
    /// </summary>
    [Fact]
    public void TheListOpensAboveWhenThereIsNoRoomBelowAndScrollsWhenLong()
    {
        RectTransform.Of(dropdown.GameObject).SetScreenRect(new UiRect(600, 20, 300, 50));
        dropdown.ClearOptions();
        dropdown.AddOptions(languages);

        dropdown.Show();

        var panel = GameObject.Find("Panel")!;
        var rect = RectTransform.Of(panel).ScreenRect;
        Assert.Equal(70, rect.Y, 3);
        Assert.Equal(7 * 40, rect.Height, 3);
        Assert.True(panel.GetComponent<ScrollView>()!.MaxOffset > 0);
    }

    [Fact]
    public void InAScrollViewTheListStaysInsideItsViewport()
    {
        var view = scene.Element("List", new UiRect(100, 100, 800, 500));
        view.AddComponent<ScrollView>();
        var inside = scene.Control<Dropdown>("Inside", new UiRect(650, 330, 300, 50), view);
        inside.AddOptions(languages);
        inside.Style = new DropdownStyle { ItemHeight = 40 };

        inside.Show();

        var rect = RectTransform.Of(GameObject.Find("Inside")!).ScreenRect;
        var list = RectTransform.Of(GameObject.Find("Panel")!).ScreenRect;
        // The control spans X 650 to 950 but the viewport ends at 900, so the list shifts left to
        // 600. Below the control are 330 - 100 = 230 units, against 220 above, and the list takes
        // all 230.
        Assert.Equal(new UiRect(600, 100, 300, 230), list);
        Assert.True(rect.Y >= list.Top, "the list leaves the drop-down itself uncovered");
        Assert.True(GameObject.Find("Panel")!.GetComponent<ScrollView>()!.MaxOffset > 0);
    }

    /// <summary>
    /// The repeated 1 reports nothing, and 9 is clamped to the last index, 2, which counts as a
    /// change. SetValueWithoutNotify still updates the caption.
    /// </summary>
    [Fact]
    public void SettingTheValueClampsAndNotifiesOnlyOnChange()
    {
        dropdown.Value = 1;
        dropdown.Value = 1;
        dropdown.Value = 9;
        dropdown.SetValueWithoutNotify(0);

        Assert.Equal(new[] { 1, 2 }, changes);
        Assert.Equal("Off", dropdown.CaptionLabel!.Text);
    }

    /// <summary>
    /// Starting from index 2 shows that the value really goes back to 0 and that the caption
    /// follows, without a notification at either step.
    /// </summary>
    [Fact]
    public void ReplacingTheOptionsStartsAtTheFirstAndNotifiesNothing()
    {
        dropdown.SetValueWithoutNotify(2);

        dropdown.ClearOptions();
        dropdown.AddOptions(new[] { "Blue", "Red" });

        Assert.Equal(0, dropdown.Value);
        Assert.Equal("Blue", dropdown.CaptionLabel!.Text);
        Assert.Empty(changes);
    }
}
