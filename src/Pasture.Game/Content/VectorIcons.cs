/*
 * Turns an icon value into the method that draws it, then runs that method on a frame built from
 * the canvas, the corner and the size. The drawing itself lives in the icon classes, which know
 * only their own units.
 */
namespace Pasture.Content;

/// <summary>Paints one of the game's vector icons into a square of the canvas.</summary>
public static class VectorIcons
{
    public static void Paint(PixelCanvas canvas, VectorIcon icon, float x, float y, float size)
    {
        var f = new IconFrame(canvas, x, y, size);
        // The painter is chosen before it is run, so an unknown value throws before any painter
        // draws. The last arm also catches numbers cast to the enum, and a new member without an
        // arm fails only here, at run time.
        Action<IconFrame> paint = icon switch
        {
            VectorIcon.Coin => CurrencyIcons.Coin,
            VectorIcon.Energy => CurrencyIcons.Energy,
            VectorIcon.Diamond => CurrencyIcons.Diamond,
            VectorIcon.Ticket => CurrencyIcons.Ticket,
            VectorIcon.Gift => CurrencyIcons.Gift,
            VectorIcon.Letter => CurrencyIcons.Letter,
            VectorIcon.Trophy => ObjectIcons.Trophy,
            VectorIcon.Star => SymbolIcons.Star,
            VectorIcon.Camera => ObjectIcons.Camera,
            VectorIcon.Gear => ObjectIcons.Gear,
            VectorIcon.Plus => SymbolIcons.Plus,
            VectorIcon.Close => SymbolIcons.Close,
            VectorIcon.Arrow => SymbolIcons.Arrow,
            VectorIcon.Lock => SymbolIcons.Lock,
            VectorIcon.Check => SymbolIcons.Check,
            VectorIcon.Heart => SymbolIcons.Heart,
            VectorIcon.Clock => ObjectIcons.Clock,
            VectorIcon.Speaker => ObjectIcons.Speaker,
            VectorIcon.Hand => ObjectIcons.Hand,
            VectorIcon.SheepFace => ObjectIcons.SheepFace,
            _ => throw new ArgumentOutOfRangeException(nameof(icon), icon, "no painting for this icon"),
        };
        paint(f);
    }
}
