using System.Text;

namespace Pasture.Services.Native;

public static partial class BKCoreUtils
{
    /// <summary>UTF-8 Base64 in the game process; a text that does not convert comes back as it was.</summary>
    public static class Encrypter
    {
        public static string Base64Encode(string text)
        {
            try
            {
                return Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
            }
            catch (ArgumentNullException)
            {
                return text;
            }
        }

        public static string Base64Decode(string text)
        {
            try
            {
                return Encoding.UTF8.GetString(Convert.FromBase64String(text));
            }
            catch (Exception e) when (e is FormatException or ArgumentNullException)
            {
                return text;
            }
        }
    }
}
