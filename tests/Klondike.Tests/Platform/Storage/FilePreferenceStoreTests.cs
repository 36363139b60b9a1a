/*
 * Checks the preference store against real files in a temp folder that belongs to one test. Most
 * tests follow one path: put a file in place or save one, open a new store on the same folder,
 * then compare its values, the files left there and the log. Opening a second store is how a test
 * sees what is on disk, since setters change only memory until Save. Log and SaveStatus are
 * static, so both are cleaned up around each test.
 */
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
        // A failure left behind by another test would otherwise show up in this one.
        SaveStatus.Reset();
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        SaveStatus.Reset();
        // Throws when the folder is missing, so the test that neither saves nor creates it relies
        // on the store's constructor to do so.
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

        // Reads the file anew, so the checks below do not just see the first store's memory.
        var reloaded = new FilePreferenceStore(folder);

        Assert.Equal(1, reloaded.GetInt("three-card-draw"));
        Assert.Equal(int.MinValue, reloaded.GetInt("negative"));
        Assert.Equal("vegas", reloaded.GetString("scoring"));
        Assert.Equal("\u00e9t\u00e9 \u6f22\u5b57 \"quoted\"\n", reloaded.GetString("unicode"));
        // A text of digits stays a text and an integer stays an integer.
        Assert.Equal("42", reloaded.GetString("digits"));
        // Stored text is not parsed as a number: asking for an int gives the default -5, not 42.
        Assert.Equal(-5, reloaded.GetInt("digits", -5));
        Assert.Equal("none", reloaded.GetString("three-card-draw", "none"));
        // A clean round trip must not leave a warning about the file.
        Assert.DoesNotContain(log.Lines, line => line.Contains("Preferences", StringComparison.Ordinal));
    }

    [Fact]
    public void MissingKeysAndAMissingFileGiveTheDefault()
    {
        var store = new FilePreferenceStore(folder);

        Assert.Equal(7, store.GetInt("absent", 7));
        Assert.Equal("fallback", store.GetString("absent", "fallback"));
        // Opening and reading must not create the file, and its absence is the normal first start,
        // so nothing is logged.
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
        // The key is already on disk at this point, so only the second Save can remove it there.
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
        // The first save has no file to replace and the second one does, so both ways are covered.
        store.SetInt("a", 2);
        store.Save();

        // Lists the whole folder, so a leftover temp file would appear as a second name.
        Assert.Equal(new[] { FilePreferenceStore.FILE_NAME }, Directory.GetFiles(folder).Select(Path.GetFileName));
        Assert.Equal(2, new FilePreferenceStore(folder).GetInt("a"));
    }

    [Fact]
    public void UnfinishedTempFileFromACrashIsIgnored()
    {
        var store = new FilePreferenceStore(folder);
        store.SetInt("a", 1);
        store.Save();
        // The unfinished text holds 9 where the good file holds 1, so a store that preferred the
        // temp file could not pass. Opening the store must also remove it.
        File.WriteAllText(FilePath + ".tmp", "{\"a\": 9");

        var reloaded = new FilePreferenceStore(folder);

        Assert.Equal(1, reloaded.GetInt("a"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    /// <summary>
    /// Covers JSON that is cut short, an empty file, and valid JSON whose root is not an object;
    /// all are treated alike.
    /// </summary>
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
        // The file is moved and not copied, so the next start does not meet the same damage again.
        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(Directory.GetFiles(folder, FilePreferenceStore.FILE_NAME + ".corrupt-*"));
        // The stamp is eight digits of date, a T, six digits of time and a Z, so it is exact only
        // to the second.
        Assert.Matches(@"\.corrupt-\d{8}T\d{6}Z$", aside);
        Assert.Equal(content, File.ReadAllText(aside));
        // GetFiles gives the path with its folder, so the log has to name the full place where the
        // file went.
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
            // On Unix the lock stops other .NET opens but not a rename, so the store can fail to
            // read the file and still move it aside while it is held.
            var store = new FilePreferenceStore(folder);

            Assert.Empty(store.Keys);
        }

        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(Directory.GetFiles(folder, FilePreferenceStore.FILE_NAME + ".corrupt-*"));
        // Read only after the using block, as the lock follows the open file and not its name. The
        // content was valid, so it must come through whole.
        Assert.Equal("{\"game-mode\": \"random-deal\"}", File.ReadAllText(aside));
        Assert.Contains(log.Lines, line => line.Contains("cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void SecondCorruptionTheSameSecondDoesNotOverwriteTheFirst()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, "first");
        // Opening a store is enough to set the bad file aside, so the instance itself is not
        // needed.
        _ = new FilePreferenceStore(folder);
        File.WriteAllText(FilePath, "second");
        _ = new FilePreferenceStore(folder);

        // Sorted because a folder listing has no fixed order. The two stamps will usually be
        // equal, so the second name has to differ in some other way.
        var contents = Directory.GetFiles(folder, "*.corrupt-*").Select(File.ReadAllText).Order().ToArray();

        Assert.Equal(new[] { "first", "second" }, contents);
    }

    [Fact]
    public void UnreadableValuesAreDroppedButTheRestIsKeptAndTheFileCopied()
    {
        Directory.CreateDirectory(folder);
        // Three values fit neither kind: 1.5 is not whole, 99999999999 is above the int maximum of
        // 2147483647, and a list is neither number nor text.
        const string content = "{\"good\": 3, \"fraction\": 1.5, \"huge\": 99999999999, \"list\": [1], \"name\": \"x\"}";
        File.WriteAllText(FilePath, content);

        var store = new FilePreferenceStore(folder);

        Assert.Equal(new[] { "good", "name" }, store.Keys.Order());
        var aside = Assert.Single(Directory.GetFiles(folder, "*.corrupt-*"));
        // The copy holds the complete old content, so the dropped values are not lost when the
        // next save writes only the good ones.
        Assert.Equal(content, File.ReadAllText(aside));
        // The log names the dropped keys in the order they have in the file.
        Assert.Contains(log.Lines, line => line.Contains("fraction, huge, list", StringComparison.Ordinal));
    }

    [Fact]
    public void FileWithByteOrderMarkIsRead()
    {
        Directory.CreateDirectory(folder);
        // This encoding puts the bytes EF BB BF before the JSON, which a strict parser would
        // refuse as an invalid start.
        File.WriteAllText(FilePath, "{\"a\": 4}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal(4, new FilePreferenceStore(folder).GetInt("a"));
    }

    /// <summary>
    /// The reason selects the obstacle set up below; the cause only describes the case in the test
    /// name and in a failure message.
    /// </summary>
    [Theory]
    [InlineData("a folder in the temp file's place", SaveFailureReason.PathBlocked)]
    [InlineData("a full disk", SaveFailureReason.DiskFull)]
    [InlineData("a value too large to write", SaveFailureReason.TooLarge)]
    public void FailedSaveIsLoggedReportedAndKeepsTheLastGoodFileUntilASaveSucceeds(string cause, SaveFailureReason reason)
    {
        var store = new FilePreferenceStore(folder);
        store.SetInt("a", 1);
        store.Save();
        // From here memory holds 2 and the file holds 1, which lets the checks after the failed
        // save tell them apart.
        store.SetInt("a", 2);
        string temp = FilePath + ".tmp";
        switch (reason)
        {
            case SaveFailureReason.PathBlocked:
                // Makes the write fail whatever the user's rights.
                Directory.CreateDirectory(temp);
                break;
            case SaveFailureReason.DiskFull:
                // Every write to this device fails with "no space left".
                File.CreateSymbolicLink(temp, "/dev/full");
                break;
            default:
                // Just past the longest text the JSON writer accepts.
                store.SetString("huge", new string('x', 166_666_667));
                break;
        }

        // Must not throw: a failed save is reported through the log and SaveStatus.
        store.Save();

        Assert.True(log.Contains("could not be saved"), cause);
        Assert.Equal(reason, SaveStatus.LastFailure);
        // The unsaved value stays in memory, so a later save can still write it.
        Assert.Equal(2, store.GetInt("a"));
        // File.Exists is false for a folder, so the blocked case passes with its folder still
        // there. The link to the full device does count as a file and must be gone.
        Assert.False(File.Exists(temp));
        Assert.Equal(1, new FilePreferenceStore(folder).GetInt("a"));

        // Space comes back, the folder goes, the value is dropped: the next save clears the failure.
        if (Directory.Exists(temp))
        {
            Directory.Delete(temp);
        }

        // Only the oversized case has this key; in the others the call must do nothing.
        store.DeleteKey("huge");
        store.Save();

        // A successful save clears the failure without a call to Reset.
        Assert.False(SaveStatus.LastSaveFailed);
        Assert.Equal(2, new FilePreferenceStore(folder).GetInt("a"));
    }

    [Theory]
    [InlineData(new byte[] { 0xC3, 0x28 })]
    [InlineData(new byte[] { 0x5C, 0x75, 0x64, 0x38, 0x30, 0x30 })]
    public void TextValueThatIsNotTextIsDroppedAndTheFileCopied(byte[] brokenText)
    {
        // Joined as bytes, because a detour through a string could change the broken part. It sits
        // between the quotes of one value, so the JSON around it stays whole.
        var content = Encoding.UTF8.GetBytes("{\"good\": 3, \"name\": \"").Concat(brokenText).Concat(Encoding.UTF8.GetBytes("\"}")).ToArray();
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(FilePath, content);

        var store = new FilePreferenceStore(folder);

        // Only the broken value is dropped; its readable neighbour stays.
        Assert.Equal(new[] { "good" }, store.Keys);
        var aside = Assert.Single(Directory.GetFiles(folder, "*.corrupt-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(log.Lines, line => line.Contains("unreadable values under name", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(new byte[] { 0xC3, 0x28 })]
    [InlineData(new byte[] { 0x5C, 0x75, 0x64, 0x38, 0x30, 0x30 })]
    public void KeyThatIsNotTextSetsTheWholeFileAside(byte[] brokenKey)
    {
        // The same broken bytes, this time inside a key. The entry then has no usable name to drop
        // it under, so even the good value before it is given up.
        var content = Encoding.UTF8.GetBytes("{\"good\": 3, \"").Concat(brokenKey).Concat(Encoding.UTF8.GetBytes("\": 1}")).ToArray();
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(FilePath, content);

        var store = new FilePreferenceStore(folder);

        Assert.Empty(store.Keys);
        // Here the file is moved away, as with one that cannot be parsed.
        Assert.False(File.Exists(FilePath));
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, "*.corrupt-*"))));
    }

    [Fact]
    public void StoreThatIsASymbolicLinkIsReadThenReplacedByARegularFile()
    {
        Directory.CreateDirectory(folder);
        var target = Path.Combine(folder, "elsewhere.json");
        File.WriteAllText(target, "{\"a\": 1}");
        File.CreateSymbolicLink(FilePath, target);

        var store = new FilePreferenceStore(folder);
        // Reading goes through the link to the file it points to.
        Assert.Equal(1, store.GetInt("a"));
        store.SetInt("a", 2);
        store.Save();

        // A null LinkTarget means the path is no longer a link: Save put a regular file in its
        // place.
        Assert.Null(new FileInfo(FilePath).LinkTarget);
        Assert.Equal(2, new FilePreferenceStore(folder).GetInt("a"));
        // The linked file keeps its old content, so a save does not write through the link.
        Assert.Equal("{\"a\": 1}", File.ReadAllText(target));
        Assert.Contains(log.Lines, line => line.Contains("was a symbolic link", StringComparison.Ordinal));
    }

    [Fact]
    public void CopyAsideKeepsTheFileAsItIsOnDiskUnderItsLabel()
    {
        var store = new FilePreferenceStore(folder);
        // With no file on disk yet there is nothing to copy, and the result is null.
        Assert.Null(store.CopyAside("damaged"));
        store.SetInt("a", 1);
        store.Save();
        // Left unsaved on purpose: the copy must match the file, which still holds 1, and not the
        // memory.
        store.SetInt("a", 2);

        var aside = store.CopyAside("damaged");

        Assert.Matches(@"preferences\.json\.damaged-\d{8}T\d{6}Z$", aside);
        Assert.Equal(File.ReadAllText(FilePath), File.ReadAllText(aside!));
        // The original stays readable in place, unlike a corrupt file that is moved.
        Assert.Equal(1, new FilePreferenceStore(folder).GetInt("a"));
    }
}
