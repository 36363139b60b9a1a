using System.Globalization;

namespace Klondike.Common;

/// <summary>
/// The culture of the interface language, for month names. The localisation layer sets it when the
/// language is chosen; until then the process UI culture is used.
/// </summary>
public static class InterfaceCulture
{
    private static CultureInfo? chosen;

    public static CultureInfo Current
    {
        get => chosen ?? CultureInfo.CurrentUICulture;
        set => chosen = value;
    }

    /// <summary>Back to the process UI culture (tests, or a language set to follow the device).</summary>
    public static void Reset() => chosen = null;
}
