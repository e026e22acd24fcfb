using System.Globalization;
using CsCheck;

namespace Pasture.Game.Tests.Properties;

/// <summary>
/// How many inputs each property tries: a few thousand by default (CI), more with
/// PASTURE_PROPERTY_ITERATIONS=100000 for a long run. Properties touch the game's static state, so they
/// run on one thread.
/// </summary>
internal static class PropertyRuns
{
    public static long Iterations =>
        long.TryParse(Environment.GetEnvironmentVariable("PASTURE_PROPERTY_ITERATIONS"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 2000;

    public static void Check<T>(this Gen<T> gen, Action<T> property, Func<T, string>? print = null) =>
        gen.Sample(property, iter: Iterations, threads: 1, print: print);

    /// <summary>Bytes shaped like damage done to <paramref name="good"/>: flips, cuts, splices and noise, or anything at all.</summary>
    public static Gen<byte[]> Damaged(byte[] good) => Gen.OneOf(
        Gen.Byte.Array[0, 600],
        Gen.Select(Gen.Int[0, good.Length - 1].Array[1, 8], Gen.Byte, (spots, b) => Flip(good, spots, b)),
        Gen.Int[0, good.Length].Select(n => good[..n]),
        Gen.Select(Gen.Byte.Array[1, 64], Gen.Int[0, good.Length], (extra, at) => (byte[])[.. good[..at], .. extra, .. good[at..]]));

    private static byte[] Flip(byte[] good, int[] spots, byte with)
    {
        var copy = (byte[])good.Clone();
        foreach (var at in spots) copy[at] ^= (byte)(with | 1);
        return copy;
    }

    /// <summary>JSON-like texts: well-formed values with duplicate members, wrong types and extremes, or broken ones.</summary>
    public static Gen<string> JsonLike(params string[] names)
    {
        Gen<string> name = Gen.OneOf(Gen.OneOf<string>(names), Gen.String[Gen.Char.AlphaNumeric, 0, 6]);
        Gen<string> scalar = Gen.OneOf(
            Gen.Int.Select(i => i.ToString(CultureInfo.InvariantCulture)),
            Gen.OneOf<string>("null", "true", "false", "-0", "1e400", "99999999999999999999", "\"\"", "\"x\"", "\"\\u0000\"", "\"é牧\""),
            Gen.String[Gen.Char.AlphaNumeric, 0, 8].Select(t => "\"" + t + "\""));
        var array = scalar.Array[0, 40].Select(items => "[" + string.Join(',', items) + "]");
        var member = Gen.Select(name, Gen.OneOf(scalar, array), (n, v) => "\"" + n + "\":" + v);
        var obj = member.Array[0, 12].Select(ms => "{" + string.Join(',', ms) + "}");
        var nested = Gen.Select(name, obj, (n, o) => "{\"" + n + "\":" + o + "}");
        var wellFormed = Gen.OneOf(obj, nested, array, scalar);
        return Gen.OneOf(wellFormed, Gen.Select(wellFormed, Gen.Int[0, 40], (t, cut) => t[..Math.Min(cut, t.Length)]), Gen.String[0, 40]);
    }
}
