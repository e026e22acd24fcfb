namespace Pasture.Content.Sprites;

/// <summary>Every vector icon as "icon_" + its name in lower snake case, at 96 px (they scale down cleanly).</summary>
internal static class IconSprites
{
    public const int Size = 96;

    public static IEnumerable<SpriteRecipe> All() =>
        Enum.GetValues<VectorIcon>().Select(icon => new SpriteRecipe(NameOf(icon), Size, Size, c => VectorIcons.Paint(c, icon, 6, 4, Size - 12)));

    public static string NameOf(VectorIcon icon) =>
        "icon_" + string.Concat(icon.ToString().Select((ch, i) => char.IsUpper(ch) && i > 0 ? "_" + char.ToLowerInvariant(ch) : char.ToLowerInvariant(ch).ToString()));
}
