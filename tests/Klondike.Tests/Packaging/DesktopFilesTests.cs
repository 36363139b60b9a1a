/*
 * Checks the desktop entry, the metainfo and the man page, partly with the system's own validators
 * and partly by comparing them with constants in the program. The validator tests go through
 * PackagingFiles.RunTool, which skips them when a tool is missing, while the comparisons read the
 * files directly and run everywhere. A changed app id, window class, version or command line
 * option therefore fails here until the packaging files follow.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Klondike.Desktop;
using Xunit;

namespace Klondike.Tests.Packaging;

public class DesktopFilesTests
{
    /// <summary>
    /// Locale codes as they stand in the files, with underscores; they are matched exactly, so
    /// pt-BR would not count as pt_BR.
    /// </summary>
    private static readonly string[] languages = ["de", "es", "fr", "it", "pt_BR", "ru", "zh_CN", "zh_TW"];

    private static string DesktopEntry => PackagingFiles.PathOf(DesktopIdentity.APP_ID + ".desktop");

    private static string Metainfo => PackagingFiles.PathOf(DesktopIdentity.APP_ID + ".metainfo.xml");

    private static string ManPage => PackagingFiles.PathOf("klondike.6");

    [SkippableFact]
    public void TheDesktopEntryPassesItsValidatorWithoutAWord()
    {
        var (exitCode, output, errors) = PackagingFiles.RunTool("desktop-file-validate", DesktopEntry);

        // A zero exit code is not enough: a mere hint printed by the validator fails the test too.
        Assert.True(exitCode == 0 && output.Length == 0 && errors.Length == 0, output + errors);
    }

    [SkippableFact]
    public void TheMetainfoPassesItsValidator()
    {
        var (exitCode, output, errors) = PackagingFiles.RunTool("appstreamcli", "validate", "--no-net", "--explain", Metainfo);

        Assert.True(exitCode == 0, output + errors);
    }

    [SkippableFact]
    public void TheManPageShowsCleanlyAndDocumentsEveryOption()
    {
        // With -l the argument is taken as a local file and not as a page name; --warnings makes
        // formatting problems appear on the error stream, which must stay empty.
        var (exitCode, output, errors) = PackagingFiles.RunTool("man", "--warnings", "-l", ManPage);

        Assert.True(exitCode == 0 && errors.Length == 0, errors);
        // Options are picked out of the usage text by their two hyphens, so one added there must
        // also appear in the rendered page.
        foreach (Match option in Regex.Matches(CommandLineOptions.USAGE, @"--[a-z-]+"))
        {
            Assert.Contains(option.Value, output);
        }
    }

    [Fact]
    public void TheDesktopEntryMatchesTheWindowAndSpeaksTheNineLanguages()
    {
        var lines = File.ReadAllLines(DesktopEntry);

        Assert.Contains($"Icon={DesktopIdentity.APP_ID}", lines);
        Assert.Contains($"StartupWMClass={DesktopIdentity.WM_CLASS}", lines);
        Assert.Contains("Categories=Game;CardGame;", lines);
        foreach (var key in new[] { "Name", "GenericName", "Comment" })
        {
            // For Name and de this looks for a line starting with Name[de]=, so each of the three
            // keys needs a line per language.
            Assert.All(languages, language => Assert.Contains(lines, line => line.StartsWith($"{key}[{language}]=", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void TheMetainfoNamesTheDesktopEntryAndTheVersionBeingBuilt()
    {
        var component = XDocument.Load(Metainfo).Root!;
        var version = typeof(DesktopIdentity).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

        Assert.Equal(DesktopIdentity.APP_ID, component.Element("id")!.Value);
        Assert.Equal(DesktopIdentity.APP_ID + ".desktop", component.Element("launchable")!.Value);
        // Only the first release element is compared, so the entry for the version being built
        // must stand at the top.
        Assert.Equal(version, component.Element("releases")!.Elements("release").First().Attribute("version")!.Value);
        Assert.All(languages, language => Assert.Contains(
            component.Elements("summary"), summary => summary.Attribute(XNamespace.Xml + "lang")?.Value == language));
    }
}
