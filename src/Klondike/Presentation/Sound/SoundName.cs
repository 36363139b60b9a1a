namespace Klondike.Presentation.Sound;

/// <summary>Sound names carry their clip's table index in the first two characters ("28_OK BUTTON" is clip 28).</summary>
public static class SoundName
{
    public static bool TryGetIndex(string? name, out int index)
    {
        index = 0;
        if (name == null || name.Length < 2 || !char.IsAsciiDigit(name[0]) || !char.IsAsciiDigit(name[1]))
        {
            return false;
        }

        index = ((name[0] - '0') * 10) + (name[1] - '0');
        return true;
    }
}
