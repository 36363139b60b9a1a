/*
 * Checks how a LocaliseText component fills the label on its own game object from up to three
 * keys. Each test builds the pair, steps the engine once so that the component starts, and reads
 * the label. Engine and localisation state are static, so both are reset around each test.
 */
using Klondike.Platform;
using Klondike.Platform.Scenes;
using Klondike.Platform.Storage;
using Klondike.Platform.UI;
using Xunit;

namespace Klondike.Tests.Localisation;

using Klondike.Languages;

public sealed class LocaliseTextTests : IDisposable
{
    private readonly LocalisationFixture fixture = new();

    public LocaliseTextTests()
    {
        Engine.Reset();
        fixture.WriteTable("key,en,fr\na,Alpha,Alpha-fr\nb,Beta,Bêta\nc,Gamma\n");
        // Has to follow the fixture's construction, which installs a fresh preference store.
        Preferences.SetString("change-lang", "en");
    }

    public void Dispose()
    {
        Engine.Reset();
        fixture.Dispose();
    }

    [Theory]
    [InlineData("a", "b", "c", "Alpha Beta Gamma")]
    [InlineData("a", "b", "", "Alpha")]
    [InlineData("a", "", "c", "Alpha")]
    [InlineData("a", "b", "missing", "Alpha")]
    [InlineData("missing", "b", "c", "Built")]
    [InlineData("", "", "", "Built")]
    public void LabelTakesTheTextsOfItsKeysAtStart(string keyA, string keyB, string keyC, string expected)
    {
        // Three texts are joined with spaces only if all three are found; otherwise the first
        // stands alone. Without a first text the label keeps "Built".
        var label = StartLabel(keyA, keyB, keyC);

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void KeyWithoutTextInTheCurrentLanguageLeavesTheRestOut()
    {
        Preferences.SetString("change-lang", "lang_french");

        // Key "c" has no French text, so "Bêta" is dropped too although it exists.
        Assert.Equal("Alpha-fr", StartLabel("a", "b", "c").Text);
    }

    private static Label StartLabel(string keyA, string keyB, string keyC)
    {
        var holder = new GameObject("Caption");
        var label = holder.AddComponent<Label>();
        label.Text = "Built";
        // The keys are set before the component is added, so they are in place when the step below
        // starts it.
        holder.AddComponent(new LocaliseText { keyA = keyA, keyB = keyB, keyC = keyC });
        Engine.Step(0.016f);
        return label;
    }
}
