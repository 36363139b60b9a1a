using System.Text;
using Klondike.Platform.Logging;
using Klondike.Platform.Storage;
using Xunit;

namespace Klondike.Tests.Platform.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "prefs-test-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink log = new();

    public FilePreferenceStoreTests()
    {
        Log.AddSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        Directory.Delete(folder, recursive: true);
    }

    private string FilePath => Path.Combine(folder, FilePreferenceStore.FILE_NAME);

    [Fact]
    public void SavedValuesComeBackWithTheirKind()
    {
        var store = new FilePreferenceStore(folder);
        store.SetInt("three-card-draw", 1);
        store.SetInt("negative", int.MinValue);
        store.SetString("scoring", "vegas");
        store.SetString("digits", "42");
        store.SetString("unicode", "\u00e9t\u00e9 \u6f22\u5b57 \"quoted\"\n");
        store.Save();

        var reloaded = new FilePreferenceStore(folder);

        Assert.Equal(1, reloaded.GetInt("three-card-draw"));
        Assert.Equal(int.MinValue, reloaded.GetInt("negative"));
        Assert.Equal("vegas", reloaded.GetString("scoring"));
        Assert.Equal("\u00e9t\u00e9 \u6f22\u5b57 \"quoted\"\n", reloaded.GetString("unicode"));
        // A text of digits stays a text and an integer stays an integer.
        Assert.Equal("42", reloaded.GetString("digits"));
        Assert.Equal(-5, reloaded.GetInt("digits", -5));
        Assert.Equal("none", reloaded.GetString("three-card-draw", "none"));
        Assert.DoesNotContain(log.Lines, line => line.Contains("Preferences", StringComparison.Ordinal));
    }

    [Fact]
    public void MissingKeysAndAMissingFileGiveTheDefault()
    {
        var store = new FilePreferenceStore(folder);

        Assert.Equal(7, store.GetInt("absent", 7));
        Assert.Equal("fallback", store.GetString("absent", "fallback"));
        Assert.False(File.Exists(FilePath));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void DeletedKeysStayDeletedAfterSave()
    {
        var store = new FilePreferenceStore(folder);
        store.SetInt("game-mode", 1);
        store.SetInt("hints", 1);
        store.Save();
        store.DeleteKey("game-mode");
        store.Save();

        var reloaded = new FilePreferenceStore(folder);

        Assert.False(reloaded.HasKey("game-mode"));
        Assert.True(reloaded.HasKey("hints"));
    }

    [Fact]
    public void SaveReplacesTheFileAndLeavesNoTempFile()
    {
        var store = new FilePreferenceStore(folder);
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        store.Save();

        Assert.Equal(new[] { FilePreferenceStore.FILE_NAME }, Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Equal(2, new FilePreferenceStore(folder).GetInt("a"));
    }

    [Fact]
    public void UnfinishedTempFileFromACrashIsIgnored()
    {
        var store = new FilePreferenceStore(folder);
        store.SetInt("a", 1);
        store.Save();
        File.WriteAllText(FilePath + ".tmp", "{\"a\": 9");

        var reloaded = new FilePreferenceStore(folder);

        Assert.Equal(1, reloaded.GetInt("a"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("{\"game-mode\": 1, ")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"just text\"")]
    public void UnparseableFileIsSetAsideAndLogged(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, content);

        var store = new FilePreferenceStore(folder);

        Assert.Empty(store.Keys);
        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(Directory.GetFiles(folder, FilePreferenceStore.FILE_NAME + ".corrupt-*"));
        Assert.Matches(@"\.corrupt-\d{8}T\d{6}Z$", aside);
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(log.Lines, line => line.Contains(aside, StringComparison.Ordinal));
    }

    [Fact]
    public void FileThatCannotBeReadIsSetAsideAndTheGameStartsFromDefaults()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, "{\"game-mode\": \"random-deal\"}");

        // An exclusive lock held elsewhere makes the read fail whatever the user's rights.
        using (new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var store = new FilePreferenceStore(folder);

            Assert.Empty(store.Keys);
        }

        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(Directory.GetFiles(folder, FilePreferenceStore.FILE_NAME + ".corrupt-*"));
        Assert.Equal("{\"game-mode\": \"random-deal\"}", File.ReadAllText(aside));
        Assert.Contains(log.Lines, line => line.Contains("cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void SecondCorruptionTheSameSecondDoesNotOverwriteTheFirst()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, "first");
        _ = new FilePreferenceStore(folder);
        File.WriteAllText(FilePath, "second");
        _ = new FilePreferenceStore(folder);

        var contents = Directory.GetFiles(folder, "*.corrupt-*").Select(File.ReadAllText).Order().ToArray();

        Assert.Equal(new[] { "first", "second" }, contents);
    }

    [Fact]
    public void UnreadableValuesAreDroppedButTheRestIsKeptAndTheFileCopied()
    {
        Directory.CreateDirectory(folder);
        const string content = "{\"good\": 3, \"fraction\": 1.5, \"huge\": 99999999999, \"list\": [1], \"name\": \"x\"}";
        File.WriteAllText(FilePath, content);

        var store = new FilePreferenceStore(folder);

        Assert.Equal(new[] { "good", "name" }, store.Keys.Order());
        var aside = Assert.Single(Directory.GetFiles(folder, "*.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(log.Lines, line => line.Contains("fraction, huge, list", StringComparison.Ordinal));
    }

    [Fact]
    public void FileWithByteOrderMarkIsRead()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, "{\"a\": 4}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(4, new FilePreferenceStore(folder).GetInt("a"));
    }

    [Fact]
    public void FailedSaveIsLoggedAndKeepsTheLastGoodFile()
    {
        var store = new FilePreferenceStore(folder);
        store.SetInt("a", 1);
        store.Save();
        // A directory in the temp file's place makes the write fail whatever the user's rights.
        Directory.CreateDirectory(FilePath + ".tmp");
        store.SetInt("a", 2);

        store.Save();

        Assert.Contains(log.Lines, line => line.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Equal(2, store.GetInt("a"));
        Assert.Equal(1, new FilePreferenceStore(folder).GetInt("a"));
    }
}
