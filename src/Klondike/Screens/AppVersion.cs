using System.Globalization;
using System.Reflection;
using Klondike.Platform.Logging;

namespace Klondike.Screens;

/// <summary>The version name and build number the game was built with.</summary>
public static class AppVersion
{
    public const string BUILD_NUMBER_METADATA = "BuildNumber";
    public const string UNKNOWN = "-";

    private static readonly Assembly gameAssembly = typeof(AppVersion).Assembly;

    public static string Name =>
        gameAssembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? gameAssembly.GetName().Version?.ToString()
        ?? UNKNOWN;

    /// <summary>The build number in decimal; "-" (and a log line) when the build did not record a number.</summary>
    public static string BuildNumber => FormatBuildNumber(
        gameAssembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(entry => entry.Key == BUILD_NUMBER_METADATA)?.Value);

    public static string FormatBuildNumber(string? recorded)
    {
        if (int.TryParse(recorded, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            return number.ToString(CultureInfo.InvariantCulture);
        }

        Log.Warning($"Settings: the build number \"{recorded}\" is not a number; shown as unknown");
        return UNKNOWN;
    }
}
