/*
 * Pins down how the text-table reader turns comma-separated text into one key-to-text map per
 * language. Most tests pass a small table to the fixture, which writes it to a temporary file,
 * points the reader at it and loads it; the test then asks for a language id and checks the map or
 * the log. The reader's path is static, so each test's fixture has to be disposed to put it back.
 */
using Xunit;

namespace Klondike.Tests.Localisation;

public sealed class CSVReaderTests : IDisposable
{
    private const string HEADER = "key,en,fr\n";

    private readonly LocalisationFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Theory]
    [InlineData("k,\"Yes, please\",\"Oui, merci\"", "Yes, please", "Oui, merci")]
    [InlineData("k,   Hello,  Bonjour", "Hello", "Bonjour")]
    [InlineData("k,Hello  ,Bonjour  ", "Hello  ", "Bonjour  ")]
    [InlineData("k,\"Say \"\"hi\"\" now\",Salut", "Say \"\"hi\"\" now", "Salut")]
    [InlineData("k,Hello,Bonjour\r", "Hello", "Bonjour\r")]
    [InlineData("  \"k\",Hello,Bonjour", "Hello", "Bonjour")]
    public void FieldsAreSplitOutsideQuotesAndTrimmed(string line, string english, string french)
    {
        // With the "\r" case the line ends in a carriage return and newline, and the carriage
        // return stays in the last field because only leading blanks are trimmed.
        var reader = fixture.ReaderOf(HEADER + line + "\n");

        Assert.Equal(english, reader.ReadValues("en")["k"]);
        Assert.Equal(french, reader.ReadValues("fr")["k"]);
    }

    [Fact]
    public void FirstLineOfARepeatedKeyWinsInEveryLanguageAndTheRepeatIsLoggedOnce()
    {
        var reader = fixture.ReaderOf(HEADER + "k,First,Premier\nk,Second,Second\n");

        Assert.Equal("First", reader.ReadValues("en")["k"]);
        Assert.Equal("Premier", reader.ReadValues("fr")["k"]);
        // Two languages have been read by now, yet the repeat may appear in the log just once.
        Assert.Single(fixture.LogSink.Lines, line => line.Contains("repeats the key 'k'", StringComparison.Ordinal));
    }

    [Fact]
    public void ShortLineGivesTextsOnlyToTheColumnsItReaches()
    {
        // The blank line between the rows must not end the reading: "full" after it still gives
        // "B".
        var reader = fixture.ReaderOf(HEADER + "short,Only English\n\nfull,A,B\n");

        Assert.Equal("Only English", reader.ReadValues("en")["short"]);
        var french = reader.ReadValues("fr");
        Assert.False(french.ContainsKey("short"));
        Assert.Equal("B", french["full"]);
        Assert.True(fixture.LogSink.Contains("('short') has 2 of 3 fields"));
    }

    [Fact]
    public void LanguageColumnIsTheFirstHeaderFieldContainingTheId()
    {
        var reader = fixture.ReaderOf("key,zhCN,zhTW\nk,简,繁\n");

        Assert.Equal("繁", reader.ReadValues("zhTW")["k"]);
        // "zh" occurs in both zhCN and zhTW, and the leftmost column wins.
        Assert.Equal("简", reader.ReadValues("zh")["k"]);
    }

    [Fact]
    public void LanguageMissingFromTheHeaderGetsAnEmptyMap()
    {
        var reader = fixture.ReaderOf(HEADER + "k,Hello,Bonjour\n");

        Assert.Empty(reader.ReadValues("ru"));
        Assert.True(fixture.LogSink.Contains("no column for language 'ru'"));
    }

    [Fact]
    public void MissingTableIsLoggedAndReadsAsEmpty()
    {
        fixture.WriteTable(HEADER);
        // WriteTable has already set the reader's static path, so deleting the file leaves that
        // path pointing at nothing.
        File.Delete(fixture.TablePath);
        var reader = new Klondike.Languages.CSVReader();

        reader.LoadCSV();

        Assert.Empty(reader.ReadValues("en"));
        Assert.True(fixture.LogSink.Contains("cannot read the text table"));
    }
}
