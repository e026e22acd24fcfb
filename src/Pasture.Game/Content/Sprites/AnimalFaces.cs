/*
 * Draws cartoon heads from layered shapes in a 100-unit frame where y grows downwards and x = 50
 * is the line of symmetry. Mammal and Bird paint a whole head, back to front, through the shared
 * Ear, Eyes and Cheeks helpers. Stripes and Mask add marks to a head that is already there, so
 * they must be called after it. No state is kept between calls: what is drawn later simply covers
 * what came before.
 */
using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.Content.Sprites;

/// <summary>Chunky animal busts in a 100-unit square: big round head, big eyes, each kind told apart by ears, muzzle and marks.</summary>
internal static class AnimalFaces
{
    /// <summary>
    /// Picks the switch branch in Mammal. None matches no branch and leaves the head bare, and
    /// Floppy has no inner part, so earInner has no effect on it.
    /// </summary>
    public enum Ears { Pointy, Big, Floppy, Round, Long, None }

    public static readonly Color Ink = Color.FromRgb(45, 32, 28);
    public static readonly Color Pink = Color.FromRgb(255, 160, 170);
    public static readonly Color White = Color.FromRgb(252, 250, 245);

    /// <summary>A furry head: ears behind, head, muzzle patch, eyes, nose and cheeks.</summary>
    public static void Mammal(IconFrame f, Color coat, Color muzzle, Ears ears, Color? earInner = null, float headRy = 30, bool blush = true)
    {
        // A null earInner falls back to Pink.
        var inner = earInner ?? Pink;
        switch (ears)
        {
            // Ears go down before the head so that the head hides their roots. Right-hand points
            // mirror the left as 100 - x: 18, 26, 46 become 82, 74, 54.
            case Ears.Pointy:
                Ear(f, Polygon(18, 44, 26, 12, 46, 32), Polygon(24, 38, 28, 20, 40, 32), coat, inner);
                Ear(f, Polygon(82, 44, 74, 12, 54, 32), Polygon(76, 38, 72, 20, 60, 32), coat, inner);
                break;
            case Ears.Big:
                Ear(f, Polygon(24, 46, 6, 10, 44, 30), Polygon(25, 40, 13, 18, 38, 31), coat, inner);
                Ear(f, Polygon(76, 46, 94, 10, 56, 30), Polygon(75, 40, 87, 18, 62, 31), coat, inner);
                break;
            case Ears.Floppy:
                f.Glossy(Ellipse(20, 52, 11, 22).Rotate(20, 52, 18), Darker(coat, 0.18f), rim: 3, gloss: false);
                f.Glossy(Ellipse(80, 52, 11, 22).Rotate(80, 52, -18), Darker(coat, 0.18f), rim: 3, gloss: false);
                break;
            case Ears.Round:
                Ear(f, Circle(24, 30, 12), Circle(24, 30, 6), coat, inner);
                Ear(f, Circle(76, 30, 12), Circle(76, 30, 6), coat, inner);
                break;
            case Ears.Long:
                // Both ellipses turn about (37, 40), near the ear's base, not about their own
                // centre at y 22, so the ear leans from its root and the inner part stays aligned.
                Ear(f, Ellipse(37, 22, 9, 22).Rotate(37, 40, -8), Ellipse(37, 22, 4.5f, 16).Rotate(37, 40, -8), coat, inner);
                Ear(f, Ellipse(63, 22, 9, 22).Rotate(63, 40, 8), Ellipse(63, 22, 4.5f, 16).Rotate(63, 40, 8), coat, inner);
                break;
        }
        // The centre is fixed at y 58, so headRy moves crown and chin together: 30 gives 28 to 88,
        // 32 gives 26 to 90.
        f.Glossy(Ellipse(50, 58, 34, headRy), coat, rim: 4);
        f.Fill(Ellipse(50, 72, 17, 12), f.Vertical(60, 84, Lighter(muzzle, 0.2f), muzzle));
        Eyes(f, 36, 64, 55);
        f.Fill(Ellipse(50, 68, 5, 3.5f), Ink);
        f.Fill(Line(2, 50, 71, 50, 75), Ink, 0.8f);
        f.Fill(Arc(46, 75, 4, 20, 160, 1.8f), Ink, 0.8f);
        f.Fill(Arc(54, 75, 4, 20, 160, 1.8f), Ink, 0.8f);
        if (blush) Cheeks(f, 63);
    }

    private static void Ear(IconFrame f, IShape ear, IShape inner, Color coat, Color innerColour)
    {
        f.Glossy(ear, coat, rim: 3.5f, gloss: false);
        f.Fill(inner, innerColour, 0.9f);
    }

    /// <summary>
    /// Highlights scale with r and sit on the same side of both eyes, as if lit from one direction.
    /// For r = 6 at (36, 55) the large one is centred at (34.2, 52.9) with radius 2.28.
    /// </summary>
    public static void Eyes(IconFrame f, float left, float right, float y, float r = 6)
    {
        foreach (var x in new[] { left, right })
        {
            f.Fill(Circle(x, y, r), Ink);
            f.Fill(Circle(x - r * 0.3f, y - r * 0.35f, r * 0.38f), Color.white);
            f.Fill(Circle(x + r * 0.35f, y + r * 0.3f, r * 0.16f), Color.white, 0.8f);
        }
    }

    public static void Cheeks(IconFrame f, float y)
    {
        f.Fill(Ellipse(24, y, 6, 3.5f), Color.FromRgb(255, 120, 120), 0.45f);
        f.Fill(Ellipse(76, y, 6, 3.5f), Color.FromRgb(255, 120, 120), 0.45f);
    }

    /// <summary>A round bird: body, wing, beak, optional crest.</summary>
    public static void Bird(IconFrame f, Color body, Color belly, Color beak, Color? crest = null)
    {
        // The crest is painted first so that the body covers its lower end; null draws none.
        if (crest is { } c) f.Glossy(Union(Ellipse(46, 22, 5, 12).Rotate(46, 30, -20), Ellipse(54, 20, 5, 13).Rotate(54, 30, 10)), c, rim: 3, gloss: false);
        f.Glossy(Circle(50, 56, 34), body, rim: 4);
        f.Fill(Ellipse(50, 72, 22, 16), belly);
        f.Fill(Ellipse(18, 62, 9, 16).Rotate(18, 62, 20), Darker(body, 0.15f));
        f.Fill(Ellipse(82, 62, 9, 16).Rotate(82, 62, -20), Darker(body, 0.15f));
        Eyes(f, 37, 63, 50, 5.5f);
        f.Glossy(Polygon(42, 58, 58, 58, 50, 70), beak, rim: 2.5f, gloss: false);
        Cheeks(f, 60);
    }

    /// <summary>
    /// A wedge on the forehead and one line on each cheek. The default headTop of 30 starts the
    /// wedge 2 units below the crown of a Mammal head with headRy 30.
    /// </summary>
    public static void Stripes(IconFrame f, Color mark, float headTop = 30)
    {
        f.Fill(Polygon(44, headTop, 56, headTop, 53, headTop + 12, 47, headTop + 12), mark, 0.9f);
        f.Fill(Line(4, 18, 54, 28, 56), mark, 0.8f);
        f.Fill(Line(4, 82, 54, 72, 56), mark, 0.8f);
    }

    /// <summary>The dark bandit mask of raccoons and red pandas.</summary>
    public static void Mask(IconFrame f, Color mask)
    {
        f.Fill(Ellipse(35, 56, 12, 8).Rotate(35, 56, 15), mask);
        f.Fill(Ellipse(65, 56, 12, 8).Rotate(65, 56, -15), mask);
        // The patches cover the eyes Mammal drew, so they are painted again at the same
        // coordinates; the two calls must stay in step.
        Eyes(f, 36, 64, 55);
    }
}
