/*
 * Checks how the data folder is chosen and created. Resolve and Prepare can take the environment
 * as a lookup function, so the tests pass their own values and leave the process environment
 * alone.
 */
using Klondike.Platform.Storage;
using Xunit;

namespace Klondike.Tests.Platform.Storage;

public sealed class DataFolderTests
{
    /// <summary>
    /// A given option is used as it stands, while the other sources get a klondike subfolder. Empty
    /// text counts as unset, and a relative XDG path is passed over in favour of the home folder.
    /// </summary>
    [Theory]
    [InlineData("/tmp/given", "/xdg", "/home/p", "/tmp/given")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/klondike")]
    [InlineData("", "/xdg", "/home/p", "/xdg/klondike")]
    [InlineData(null, null, "/home/p", "/home/p/.local/share/klondike")]
    [InlineData(null, "", "/home/p", "/home/p/.local/share/klondike")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/klondike")]
    public void ResolvesOptionThenXdgThenHome(string? option, string? xdg, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };

        Assert.Equal(expected, DataFolder.Resolve(option, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void PrepareCreatesTheFolderAndReportsOneItCannotMake()
    {
        var root = Path.Combine(Path.GetTempPath(), "data-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The root does not exist yet, so Prepare has to create it together with the folder
            // below it.
            var made = DataFolder.Prepare(null, name => name == "XDG_DATA_HOME" ? root : null);
            Assert.True(Directory.Exists(made));

            var blocker = Path.Combine(root, "file");
            File.WriteAllText(blocker, "");
            // A folder cannot be made below a regular file, whatever the user's rights.
            var failure = Assert.Throws<IOException>(() => DataFolder.Prepare(Path.Combine(blocker, "sub")));
            Assert.StartsWith("Cannot use data folder", failure.Message);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
