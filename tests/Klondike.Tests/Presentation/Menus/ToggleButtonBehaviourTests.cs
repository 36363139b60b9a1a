/*
 * Checks that a toggle carrying ToggleButtonBehaviour mirrors an integer preference, reading it at
 * start and writing 1 or 0 on each change. CreateToggle builds the toggle, and one frame must pass
 * before the stored value shows or changes are tested.
 */
using Klondike.Platform.Hosting;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Klondike.Presentation.Menus;
using Xunit;

namespace Klondike.Tests.Presentation.Menus;

public sealed class ToggleButtonBehaviourTests
{
    private const string KEY = "show-time-moves";

    /// <summary>
    /// Only a stored 1 means on; a missing key, 0 and an unexpected 2 all show as off.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheToggleShowsWhetherItsKeyHoldsOne(int? stored, bool on)
    {
        using var host = new HeadlessHost();
        if (stored != null)
        {
            Preferences.SetInt(KEY, stored.Value);
        }

        var toggle = CreateToggle();
        host.StepFrames(1);

        Assert.Equal(on, toggle.IsOn);
        // Showing the state must not write it: a key that was missing is still missing afterwards.
        Assert.Equal(stored != null, Preferences.HasKey(KEY));
    }

    [Fact]
    public void ChangingTheToggleWritesOneOrZero()
    {
        using var host = new HeadlessHost();
        var toggle = CreateToggle();
        host.StepFrames(1);

        toggle.IsOn = true;
        // The default of -1 tells a missing key apart from a written 0.
        Assert.Equal(1, Preferences.GetInt(KEY, -1));
        toggle.IsOn = false;
        Assert.Equal(0, Preferences.GetInt(KEY, -1));
    }

    private static Toggle CreateToggle()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // The object's name is the preference key; nothing else tells the behaviour which key to
        // use.
        var holder = new GameObject(KEY, canvas.GameObject);
        var toggle = holder.AddComponent<Toggle>();
        holder.AddComponent<ToggleButtonBehaviour>();
        return toggle;
    }
}
