/*
 * Holds QuotedFieldSplitter to the same result as splitting with the reader's regular expression.
 * The expected fields are computed by the expression itself, so a change to either side that
 * alters a cut in these lines fails here.
 */
using System.Text.RegularExpressions;
using Klondike.Languages;
using Xunit;

namespace Klondike.Tests.Localisation;

/// <summary>The splitter cuts exactly where the reader's field pattern matches, on hand-made lines and on the shipped table.</summary>
public sealed class QuotedFieldSplitterTests
{
    private static readonly Regex fieldPattern = new(new CSVReader().pattern);

    /// <summary>
    /// Covers empty fields, doubled quotes, a quote in mid-field and one left open. The line
    /// "\",\",\",\"" is two quoted fields holding one comma each, cut only at the middle comma.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("key")]
    [InlineData("key,one,two")]
    [InlineData(",,")]
    [InlineData("key,\"a, b\",c")]
    [InlineData("key,\"say \"\"hi, there\"\"\",x")]
    [InlineData("key,\"open, never closed")]
    [InlineData("key,a\"b,c\"d,e")]
    [InlineData("\",\",\",\"")]
    [InlineData("key,trailing,")]
    public void CutsWhereThePatternMatches(string line) =>
        Assert.Equal(fieldPattern.Split(line), QuotedFieldSplitter.Split(line));

    [Fact]
    public void CutsEveryLineOfTheShippedTableAsThePatternDoes()
    {
        foreach (var line in File.ReadAllText(CSVReader.DefaultTablePath()).Split('\n'))
        {
            Assert.Equal(fieldPattern.Split(line), QuotedFieldSplitter.Split(line));
        }
    }
}
