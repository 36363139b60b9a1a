/*
 * Checks toggles alone and in a group, through clicks and from code. Listeners collect the
 * notifications in lists, so both their order and their absence can be compared.
 */
using System.Numerics;
using Klondike.Platform.Scenes;
using Klondike.Platform.UI;
using Xunit;

namespace Klondike.Tests.Platform.UI;

public sealed class ToggleTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Each click plays the sound before the value changes, and the checkmark object is active only
    /// while the toggle is on.
    /// </summary>
    [Fact]
    public void AClickFlipsTheToggleAfterItsSoundAndShowsTheCheckmark()
    {
        var events = new List<string>();
        var toggle = scene.Control<Toggle>("Toggle Switch", new UiRect(0, 0, 100, 50));
        toggle.Checkmark = scene.Panel("Knob", new UiRect(50, 0, 50, 50), toggle.GameObject);
        toggle.PressSound = () => events.Add("sound");
        toggle.OnValueChanged.AddListener(on => events.Add($"on={on}"));

        scene.Click(new Vector2(20, 20));
        Assert.True(toggle.Checkmark.ActiveSelf);
        scene.Click(new Vector2(20, 20));

        Assert.Equal(new[] { "sound", "on=True", "sound", "on=False" }, events);
        Assert.False(toggle.Checkmark.ActiveSelf);
    }

    [Fact]
    public void SettingFromCodeNotifiesOnlyOnChangeUnlessAskedNotTo()
    {
        var values = new List<bool>();
        var toggle = scene.Control<Toggle>("Toggle", new UiRect(0, 0, 100, 50));
        toggle.OnValueChanged.AddListener(values.Add);

        // Turns the toggle on silently, so the assignment after it changes nothing and only the
        // final switch to off is reported.
        toggle.SetIsOnWithoutNotify(true);
        toggle.IsOn = true;
        toggle.IsOn = false;

        Assert.Equal(new[] { false }, values);
    }

    /// <summary>
    /// The last argument tells whether clicking the second toggle while it is on turns it off,
    /// which the group permits only with AllowSwitchOff.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void InAGroupOneOnTurnsTheOthersOff(bool allowSwitchOff, bool firstOffAfterSecondClick)
    {
        var group = new GameObject("Draw Type").AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var first = scene.Control<Toggle>("Draw1", new UiRect(0, 0, 100, 50));
        var second = scene.Control<Toggle>("Draw3", new UiRect(200, 0, 100, 50));
        first.IsOn = true;
        first.Group = group;
        second.Group = group;
        var turnedOff = new List<bool>();
        // Added after the first toggle was turned on, so the list holds only the notification
        // caused by the second one taking over.
        first.OnValueChanged.AddListener(turnedOff.Add);

        second.IsOn = true;
        Assert.Equal(new[] { false }, turnedOff);
        Assert.Same(second, group.ActiveToggle);

        scene.Click(new Vector2(250, 20));
        Assert.Equal(!firstOffAfterSecondClick, second.IsOn);
    }
}
