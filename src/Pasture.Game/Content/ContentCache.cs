using System.Globalization;
using System.IO.Hashing;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Pasture.Engine.Audio.Synth;

namespace Pasture.Content;

/// <summary>
/// The painted atlas and the synthesized sounds kept in one file between runs, so that every start after the first
/// skips painting and synthesis. The file is named after a key made of the recipes and of the build of the code
/// that paints and renders them; a file that is damaged, too big or of another key is ignored and made again.
/// </summary>
public static class ContentCache
{
    /// <summary>A file bigger than this is not read: the real one is about 25 MB.</summary>
    public const long MaxBytes = 96L << 20;

    private const uint Magic = 0x42545350;
    private const int FormatVersion = 1;
    private const string Prefix = "content-";
    private const string Extension = ".bake";

    public static string FileName(string key) => Prefix + key + Extension;

    /// <summary>
    /// A hash of what the output depends on: each recipe's name, size and sound, and the build of every assembly
    /// whose code paints a sprite or renders a sound (so moving a painter between assemblies changes it too).
    /// </summary>
    public static string Key(IReadOnlyList<SpriteRecipe> sprites, IReadOnlyList<SoundRecipe> sounds)
    {
        var text = new StringBuilder().Append("format ").Append(FormatVersion).Append('\n');
        var modules = sprites.Select(s => s.Paint.Method.Module).Append(typeof(AtlasBuilder).Module).Append(typeof(Synthesizer).Module)
            .Append(typeof(ContentCache).Module).Select(m => m.ModuleVersionId.ToString()).Distinct().Order(StringComparer.Ordinal);
        foreach (var id in modules) text.Append("module ").Append(id).Append('\n');
        var culture = CultureInfo.CurrentCulture;
        // Records print their numbers in the thread's culture; the key must not change with it.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            foreach (var s in sprites) text.Append("sprite ").Append(s.Name).Append(' ').Append(s.Width).Append('x').Append(s.Height).Append(' ').Append(s.Border).Append('\n');
            foreach (var s in sounds)
            {
                text.Append("sound ").Append(s.Name).Append(' ').Append(s.Peak).Append(' ').Append(s.EchoDelay).Append(' ').Append(s.EchoFeedback).Append(' ').Append(s.LoopSeconds).Append('\n');
                foreach (var tone in s.Tones) text.Append(tone).Append('\n');
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..32];
    }

    /// <summary>The content stored under <paramref name="key"/> in <paramref name="folder"/>, or null when there is none usable.</summary>
    public static BakedContent? TryRead(string folder, string key)
    {
        var path = Path.Combine(folder, FileName(key));
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return null;
            if (info.Length > MaxBytes)
            {
                Log.Warning($"Content cache: {path} is {info.Length} bytes, more than a cache can be; painting again");
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Content cache: cannot read {path}: {e.Message}");
            return null;
        }
        var content = Parse(bytes, key);
        if (content is null) Log.Warning($"Content cache: {path} is damaged; painting again");
        return content;
    }

    /// <summary>Writes the content under its key and removes the files of other keys (older builds).</summary>
    public static void Write(string folder, string key, BakedContent content)
    {
        var path = Path.Combine(folder, FileName(key));
        SafeFile.WriteAllBytes(path, Serialize(key, content));
        foreach (var old in Directory.EnumerateFiles(folder, Prefix + "*" + Extension))
        {
            if (Path.GetFileName(old) == FileName(key)) continue;
            try
            {
                File.Delete(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Content cache: cannot remove the old {old}: {e.Message}");
            }
        }
    }

    internal static byte[] Serialize(string key, BakedContent content)
    {
        using var stream = new MemoryStream(content.AtlasPixels.Length + content.Sounds.Sum(s => s.Value.Length * 2) + 4096);
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(FormatVersion);
            w.Write(key);
            w.Write(content.AtlasWidth);
            w.Write(content.AtlasHeight);
            w.Write(content.Sounds.Count);
            foreach (var (name, samples) in content.Sounds)
            {
                w.Write(name);
                w.Write(samples.Length);
            }
            w.Write(content.AtlasPixels);
            foreach (var (_, samples) in content.Sounds) w.Write(MemoryMarshal.AsBytes(samples.AsSpan()));
        }
        stream.Write(BitConverter.GetBytes(XxHash3.HashToUInt64(stream.GetBuffer().AsSpan(0, (int)stream.Length))));
        return stream.ToArray();
    }

    internal static BakedContent? Parse(byte[] bytes, string key)
    {
        if (bytes.Length < 16) return null;
        var body = bytes.AsSpan(0, bytes.Length - 8);
        if (XxHash3.HashToUInt64(body) != BitConverter.ToUInt64(bytes, bytes.Length - 8)) return null;
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes, 0, body.Length, writable: false), Encoding.UTF8);
            if (r.ReadUInt32() != Magic || r.ReadInt32() != FormatVersion || r.ReadString() != key) return null;
            int width = r.ReadInt32(), height = r.ReadInt32(), count = r.ReadInt32();
            if (width <= 0 || height <= 0 || (long)width * height * 4 > body.Length || count < 0 || count > 10_000) return null;
            var lengths = new (string Name, int Samples)[count];
            for (var i = 0; i < count; i++)
            {
                lengths[i] = (r.ReadString(), r.ReadInt32());
                if (lengths[i].Samples < 0) return null;
            }
            var at = (int)r.BaseStream.Position;
            long needed = (long)width * height * 4 + lengths.Sum(l => (long)l.Samples * 2);
            if (at + needed != body.Length) return null;
            var pixels = body.Slice(at, width * height * 4).ToArray();
            at += pixels.Length;
            var sounds = new Dictionary<string, short[]>(count, StringComparer.Ordinal);
            foreach (var (name, samples) in lengths)
            {
                var pcm = new short[samples];
                body.Slice(at, samples * 2).CopyTo(MemoryMarshal.AsBytes(pcm.AsSpan()));
                at += samples * 2;
                if (!sounds.TryAdd(name, pcm)) return null;
            }
            return new BakedContent(width, height, pixels, sounds);
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException)
        {
            return null;
        }
    }
}
