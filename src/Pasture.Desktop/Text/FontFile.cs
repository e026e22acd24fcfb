using System.Runtime.InteropServices;
using static StbTrueTypeSharp.StbTrueType;

namespace Pasture.Desktop.Text;

/// <summary>A font file's bytes in unmanaged memory (stb keeps pointers into them) and the family name of each face.</summary>
internal sealed unsafe class FontFile
{
    private FontFile(string path, byte* data, IReadOnlyList<string> faceNames)
    {
        Path = path;
        Data = data;
        FaceNames = faceNames;
    }

    public string Path { get; }
    public byte* Data { get; }
    public IReadOnlyList<string> FaceNames { get; }

    /// <summary>Reads a font or collection; never freed, fonts live as long as the window.</summary>
    public static FontFile Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var data = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, bytes.Length));
        bytes.CopyTo(new Span<byte>(data, bytes.Length));
        var count = stbtt_GetNumberOfFonts(data);
        if (count <= 0)
        {
            NativeMemory.Free(data);
            throw new InvalidDataException($"{path}: not a TrueType or OpenType font");
        }
        var names = new string[count];
        for (var i = 0; i < count; i++)
        {
            var probe = new stbtt_fontinfo();
            names[i] = stbtt_InitFont(probe, data, stbtt_GetFontOffsetForIndex(data, i)) != 0 ? FontFace.FamilyName(probe) : "";
        }
        return new FontFile(path, data, names);
    }
}
