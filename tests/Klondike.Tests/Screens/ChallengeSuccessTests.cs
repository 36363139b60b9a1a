/*
 * Checks that the challenge success screen shows the won date in the interface language, and no
 * date element when none is known.
 */
using System.Globalization;
using Klondike.Common;
using Klondike.Platform.Scenes;
using Klondike.Progress;
using Klondike.Screens;
using Xunit;

namespace Klondike.Tests.Screens;

public sealed class ChallengeSuccessTests : IDisposable
{
    private readonly SideScreenScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void TheScreenNamesTheDateOfTheChallengeWonInTheInterfaceLanguage()
    {
        scene.Open(SceneNames.CHALLENGE_SUCCESS);
        Assert.DoesNotContain(SideScreenScene.Object("Canvas/Column/Body").Children, child => child.Name == ChallengeSuccess.DATE);

        // The seeder exists once the screen has been opened. Date and culture are set before
        // reopening, since the screen is built anew then.
        DailyChallengeSeeder.instance!.Date = new DateTime(2024, 3, 5);
        InterfaceCulture.Current = CultureInfo.GetCultureInfo("de-DE");
        scene.Open(SceneNames.CHALLENGE_SUCCESS);

        Assert.Equal("Dienstag, 5. März 2024", SideScreenScene.TextOf("Canvas/Column/Body/" + ChallengeSuccess.DATE));
    }
}
