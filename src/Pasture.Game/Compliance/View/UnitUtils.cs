/*
 * Checks an ID number in two steps, first its shape by regex and then its last character by a
 * weighted sum; any exception is logged and counts as invalid.
 */
using System.Text.RegularExpressions;

namespace Pasture.Compliance.View;

public static partial class UnitUtils
{
    private static readonly int[] Weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
    private const string CheckChars = "10X98765432";

    [GeneratedRegex("[1-8][0-9]{5}[0-9]{11}[0-9||X||x]")]
    private static partial Regex IdPattern();

    /// <summary>A mainland resident ID number: the shape somewhere in the text and the MOD 11-2 check character.</summary>
    public static bool checkIdentify(string? identify)
    {
        try
        {
            var id = (identify ?? "").ToUpperInvariant();
            if (!IdPattern().IsMatch(id) || id.Length < 18) return false;
            var sum = 0;
            for (var i = 0; i < 17; i++) sum += (id[i] - '0') * Weights[i];
            // The remainder picks the expected character: 2 gives 'X', which is why the text was
            // upper-cased first.
            return id[17] == CheckChars[sum % 11];
        }
        catch (Exception e)
        {
            Log.Exception(e, "checkIdentify");
            return false;
        }
    }
}
