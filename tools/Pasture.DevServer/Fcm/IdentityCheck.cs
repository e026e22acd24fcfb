using System.Globalization;
using System.Text.RegularExpressions;

namespace Pasture.DevServer.Fcm;

/// <summary>The registration form's checks of the legal name and the resident ID number, plus the birth date.</summary>
public static partial class IdentityCheck
{
    private static readonly int[] Weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
    private const string CheckChars = "10X98765432";

    [GeneratedRegex("[^\u4e00-\u9fa5\u00b7]")]
    private static partial Regex NotNameCharacter();

    [GeneratedRegex("^[1-8][0-9]{16}[0-9X]$")]
    private static partial Regex IdShape();

    /// <summary>At least two characters, all ideographs U+4E00..U+9FA5 or the middle dot.</summary>
    public static bool IsValidName(string? name)
    {
        var trimmed = (name ?? "").Trim();
        return trimmed.Length > 1 && NotNameCharacter().Replace(trimmed, "").Length == trimmed.Length;
    }

    /// <summary>The birth date of a well-formed 18-character ID number with a matching check character, else null.</summary>
    public static DateOnly? BirthDateOf(string? idNumber, DateOnly today)
    {
        var id = (idNumber ?? "").Trim().ToUpperInvariant();
        if (!IdShape().IsMatch(id)) return null;
        var sum = 0;
        for (var i = 0; i < 17; i++) sum += (id[i] - '0') * Weights[i];
        if (id[17] != CheckChars[sum % 11]) return null;
        if (!DateOnly.TryParseExact(id.AsSpan(6, 8), "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var birth)) return null;
        return birth > today ? null : birth;
    }

    public static int AgeOn(DateOnly birth, DateOnly today)
    {
        var age = today.Year - birth.Year;
        if (today < birth.AddYears(age)) age--;
        return age;
    }
}
