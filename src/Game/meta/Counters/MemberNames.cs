using System.Globalization;

namespace MetaPart.Counters;

/// <summary>Strict reading of stored enumeration members: an exact member name, or the decimal number of a member.</summary>
public static class MemberNames
{
    public static bool TryParse<T>(string? text, out T member) where T : struct, Enum
    {
        member = default;
        if (string.IsNullOrEmpty(text)) return false;
        if (Enum.GetNames<T>().Contains(text, StringComparer.Ordinal)) return Enum.TryParse(text, ignoreCase: false, out member);
        if (!text.All(char.IsAsciiDigit) || !long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)) return false;
        foreach (var value in Enum.GetValues<T>())
        {
            if (Convert.ToInt64(value, CultureInfo.InvariantCulture) != number) continue;
            member = value;
            return true;
        }
        return false;
    }
}
