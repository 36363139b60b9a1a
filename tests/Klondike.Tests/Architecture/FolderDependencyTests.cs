/*
 * Checks that no two folders of the game use each other. Both tests read one shared
 * FolderDependencies, built from the game's assembly and its source folder. The first fails on any
 * pair that BothWays yields and prints the uses behind it. The second looks up known uses, so an
 * empty reading fails there.
 */
using Klondike.Play;
using Klondike.Tests.Packaging;
using Xunit;

namespace Klondike.Tests.Architecture;

public class FolderDependencyTests
{
    /// <summary>
    /// Reading the assembly and all the sources is slow, so it runs on first use and the test cases
    /// share the result.
    /// </summary>
    private static readonly Lazy<FolderDependencies> game = new(() => FolderDependencies.Read(
        typeof(Game).Assembly.Location,
        Path.Combine(PackagingFiles.RepositoryRoot(), "src", "Klondike")));

    [Fact]
    public void NoTwoFoldersOfTheGameUseEachOther()
    {
        var loops = game.Value.BothWays().Select(Describe).ToList();

        Assert.True(loops.Count == 0, "These folders use each other both ways:\n" + string.Join("\n", loops));
    }

    /// <summary>Known uses, so that a reading that finds nothing cannot pass the check above.</summary>
    [Theory]
    [InlineData("Klondike.Screens", "Klondike.Play", "GameSceneBuilder -> MoveHandler")]
    [InlineData("Klondike.Play", "Klondike.Board", "CardHint -> ModTableau")]
    [InlineData("Klondike.Board", "Klondike.Common", "Board/ModPile.cs: using Klondike.Common;")]
    [InlineData("Klondike.Screens", "Klondike.Languages", "UIRules.cs: using Language = Klondike.Languages.Localisation.Language;")]
    public void SeesTheUsesOfTypesAndOfUsingLines(string from, string to, string use)
    {
        Assert.True(game.Value.Uses.TryGetValue((from, to), out var found), $"no use of {to} by {from} was seen");
        // Matching the end lets "UIRules.cs: using ..." fit whatever folder path stands before the
        // file name.
        Assert.Contains(found, seen => seen.EndsWith(use, StringComparison.Ordinal));
    }

    private static string Describe((string First, string Second) pair)
    {
        // Both lookups succeed because BothWays yields a pair only when the edge exists in each
        // direction.
        var uses = game.Value.Uses;
        return $"{pair.First} <-> {pair.Second}\n"
            + $"  {pair.First} uses {pair.Second}: {string.Join(", ", uses[(pair.First, pair.Second)])}\n"
            + $"  {pair.Second} uses {pair.First}: {string.Join(", ", uses[(pair.Second, pair.First)])}";
    }
}
