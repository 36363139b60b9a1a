using Klondike.Platform.Logging;
using Klondike.Platform.Storage;

namespace Klondike.Tests.Localisation;

using Klondike.Languages;

/// <summary>
/// A throwaway text table, a memory store, a fake locale environment and a log sink;
/// puts the class-wide localisation state back when disposed.
/// </summary>
public sealed class LocalisationFixture : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "klondike-l10n-" + Guid.NewGuid().ToString("N"));

    public LocalisationFixture()
    {
        Directory.CreateDirectory(folder);
        Store = new MemoryPreferenceStore();
        Preferences.Store = Store;
        Environment = new Dictionary<string, string>(StringComparer.Ordinal);
        DeviceLanguage.ReadVariable = name => Environment.GetValueOrDefault(name);
        Log.AddSink(LogSink);
        Localisation.Reset();
    }

    public MemoryPreferenceStore Store { get; }

    public Dictionary<string, string> Environment { get; }

    public MemoryLogSink LogSink { get; } = new();

    public string TablePath => Path.Combine(folder, CSVReader.TABLE_FILE_NAME);

    /// <summary>Writes the table exactly as given (no line-ending conversion) and points the reader at it.</summary>
    public void WriteTable(string text)
    {
        File.WriteAllText(TablePath, text);
        CSVReader.TablePath = TablePath;
    }

    public CSVReader ReaderOf(string text)
    {
        WriteTable(text);
        var reader = new CSVReader();
        reader.LoadCSV();
        return reader;
    }

    public void Dispose()
    {
        Log.RemoveSink(LogSink);
        CSVReader.TablePath = CSVReader.DefaultTablePath();
        DeviceLanguage.Reset();
        Localisation.Reset();
        Preferences.Store = new MemoryPreferenceStore();
        Directory.Delete(folder, recursive: true);
    }
}
