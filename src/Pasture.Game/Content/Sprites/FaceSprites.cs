/*
 * Turns a set of face-drawing methods into numbered list icons. All goes through the farm faces
 * and then the free animals, and Pair makes two recipes from each face: a plain one, with a barn
 * behind it for farm animals, and a medallion one. The array position becomes the number in the
 * sprite name, so order matters. Faces build on the AnimalFaces helpers and add their own features
 * before the head, to sit behind it, or after, to sit on top.
 */
using static Pasture.Content.Sprites.AnimalFaces;
using static Pasture.Engine.Rendering.Art.Shapes;

namespace Pasture.Content.Sprites;

/// <summary>
/// The animal pictures of the lists: "main_farm_icon_NN" per farm and "farm_animal_icon_NN" per free animal,
/// each with a "_w" twin on a white medallion for the notices.
/// </summary>
internal static class FaceSprites
{
    private const int Size = 128;

    private static Color C(byte r, byte g, byte b) => Color.FromRgb(r, g, b);

    public static IEnumerable<SpriteRecipe> All()
    {
        // Position is the farm number: Hen becomes "main_farm_icon_00" and Horse
        // "main_farm_icon_05". Reordering gives existing names other pictures.
        Action<IconFrame>[] farms = [Hen, Cow, Pig, Goat, FarmRabbit, Horse];
        for (var i = 0; i < farms.Length; i++)
            foreach (var recipe in Pair($"main_farm_icon_{i:00}", farms[i], barn: true)) yield return recipe;
        var free = FreeAnimals();
        for (var i = 0; i < free.Length; i++)
            foreach (var recipe in Pair($"farm_animal_icon_{i:00}", free[i], barn: false)) yield return recipe;
    }

    /// <summary>
    /// The same face delegate is used by both recipes with different frames, so a face should draw
    /// only through the frame it receives and keep nothing between calls.
    /// </summary>
    private static IEnumerable<SpriteRecipe> Pair(string name, Action<IconFrame> face, bool barn)
    {
        yield return new SpriteRecipe(name, Size, Size, c =>
        {
            // The barn must come first. Its roof peak at unit 8 lands near pixel 10, while a
            // head's crown at unit 28 lands near pixel 44 in the face's frame, so the roof shows
            // above the animal.
            if (barn) Barn(new IconFrame(c, 4, 0, Size - 8));
            // The frame is 108 wide from x 10, which puts unit 50 at pixel 64, the middle of the
            // canvas. With a barn the face sits 6 pixels lower.
            face(new IconFrame(c, 10, barn ? 14 : 8, Size - 20));
        });
        yield return new SpriteRecipe(name + "_w", Size, Size, c =>
        {
            var disc = Circle(64, 64, 58);
            c.Shadow(disc, Shadow, 0, 4, 6);
            c.Fill(disc, Color.white);
            c.Fill(Circle(64, 64, 52), Paint.Vertical(12, 116, Color.FromRgb(255, 253, 246), Color.FromRgb(246, 236, 214)));
            // A 96-pixel frame from x 16 is again centred on 64 but small enough to sit on the
            // disc. The barn is left out here, whatever the barn argument says.
            face(new IconFrame(c, 16, 14, Size - 32));
        });
    }

    // A red barn roof peeking behind the farm animal.
    private static void Barn(IconFrame f)
    {
        var red = C(214, 72, 60);
        f.Glossy(Polygon(14, 40, 50, 10, 86, 40, 86, 70, 14, 70), red, rim: 3, gloss: false);
        // A band along both roof slopes, painted over the red wall; the loft door and its red
        // cross follow on top.
        f.Fill(Polygon(10, 42, 50, 8, 90, 42, 86, 46, 50, 15, 14, 46), White);
        f.Fill(RoundRect(42, 26, 16, 14, 3), White);
        f.Fill(Line(2, 44, 28, 56, 38), red);
        f.Fill(Line(2, 56, 28, 44, 38), red);
    }

    private static void Hen(IconFrame f)
    {
        // The comb is one union, so its three bumps share a single outline, and the body drawn
        // next covers their lower parts.
        f.Glossy(Union(Circle(42, 20, 8), Circle(52, 16, 9), Circle(62, 21, 8)), C(229, 57, 53), rim: 3, gloss: false);
        f.Glossy(Circle(50, 56, 33), White, rim: 4);
        Eyes(f, 38, 62, 50, 5.5f);
        f.Glossy(Polygon(42, 57, 58, 57, 50, 70), C(255, 179, 0), rim: 2.5f, gloss: false);
        // The wattle starts at y 69, one unit above the beak's tip at y 70, so it overlaps the
        // beak and must follow it.
        f.Fill(Ellipse(50, 76, 5, 7), C(229, 57, 53));
        Cheeks(f, 62);
    }

    /// <summary>
    /// Horns go before Mammal so that the ears and head overlap them; coat patches and the wide
    /// muzzle go after, since the head would hide them.
    /// </summary>
    private static void Cow(IconFrame f)
    {
        f.Glossy(Ellipse(24, 26, 6, 10).Rotate(24, 26, -40), C(255, 236, 179), rim: 3, gloss: false);
        f.Glossy(Ellipse(76, 26, 6, 10).Rotate(76, 26, 40), C(255, 236, 179), rim: 3, gloss: false);
        Mammal(f, White, C(255, 183, 178), Ears.Floppy, headRy: 30);
        f.Fill(Ellipse(32, 40, 11, 8).Rotate(32, 40, 20), Ink, 0.9f);
        f.Fill(Ellipse(70, 36, 8, 6), Ink, 0.9f);
        // Wider than Mammal's muzzle, 20 against 17, and painted over the small nose at y 68,
        // which the two nostrils then replace.
        f.Fill(Ellipse(50, 74, 20, 12), C(255, 183, 178));
        f.Fill(Ellipse(43, 74, 3, 2.5f), Darker(Pink, 0.4f));
        f.Fill(Ellipse(57, 74, 3, 2.5f), Darker(Pink, 0.4f));
        // Uses the same coordinates as Mammal, so the eyes end up above the patches and cover the
        // first pair exactly.
        Eyes(f, 36, 64, 55);
    }

    private static void Pig(IconFrame f)
    {
        var pink = C(248, 187, 208);
        Mammal(f, pink, pink, Ears.Pointy, C(236, 128, 160));
        // The snout spans x 37 to 63 and y 63 to 81, hiding the standard nose so that only the
        // nostrils show.
        f.Glossy(Ellipse(50, 72, 13, 9), C(240, 150, 180), rim: 2.5f, gloss: false);
        f.Fill(Ellipse(45, 72, 2.6f, 3.5f), C(173, 76, 110));
        f.Fill(Ellipse(55, 72, 2.6f, 3.5f), C(173, 76, 110));
    }

    private static void Goat(IconFrame f)
    {
        var horn = C(188, 170, 164);
        // The horns are drawn before the head, which covers their inner ends.
        f.Glossy(Arc(34, 30, 12, 180, 290, 6), horn, rim: 2, gloss: false);
        f.Glossy(Arc(66, 30, 12, 250, 360, 6), horn, rim: 2, gloss: false);
        Mammal(f, C(245, 240, 230), C(230, 222, 210), Ears.Floppy, headRy: 31);
        // The beard begins at y 86, 3 units above the chin at 58 + 31 = 89, so no gap shows
        // between them.
        f.Glossy(Polygon(44, 86, 56, 86, 50, 98), C(230, 222, 210), rim: 2, gloss: false);
    }

    private static void FarmRabbit(IconFrame f) => Mammal(f, White, C(250, 236, 240), Ears.Long, C(255, 170, 190));

    private static void Horse(IconFrame f)
    {
        var coat = C(161, 110, 72);
        Mammal(f, coat, C(215, 180, 150), Ears.Pointy, C(120, 80, 50), headRy: 32);
        // The forelock is painted after Mammal because it lies across the crown at y 26; drawn
        // earlier, its lower half would vanish behind the head.
        f.Glossy(Union(Ellipse(44, 26, 8, 12).Rotate(44, 26, -25), Ellipse(54, 24, 8, 13).Rotate(54, 24, 15)), C(78, 52, 38), rim: 2, gloss: false);
        f.Fill(Ellipse(44, 74, 2.8f, 2.2f), Ink, 0.8f);
        f.Fill(Ellipse(56, 74, 2.8f, 2.2f), Ink, 0.8f);
    }

    /// <summary>
    /// Builds the 26 free-animal faces in icon order, from "farm_animal_icon_00" to
    /// "farm_animal_icon_25". Append new ones at the end: inserting one shifts the number of all
    /// that follow.
    /// </summary>
    private static Action<IconFrame>[] FreeAnimals()
    {
        var grey = C(176, 176, 176);
        var tan = C(222, 184, 135);
        var orange = C(255, 152, 56);
        var black = C(66, 60, 60);
        var fawn = C(214, 170, 120);
        var foxOrange = C(245, 124, 40);
        var red = C(200, 85, 45);
        var golden = C(232, 178, 90);
        var wolf = C(150, 156, 166);
        var brown = C(170, 120, 85);
        // Where an entry has several calls, the head comes first and its marks after. Mask
        // repaints the eyes itself, whereas the entry with the white blaze calls Eyes on its own.
        return
        [
            f => { Mammal(f, grey, White, Ears.Pointy); Stripes(f, C(110, 110, 116)); },
            f => Mammal(f, tan, C(245, 225, 195), Ears.Big),
            f => Bird(f, C(255, 213, 79), C(255, 243, 200), C(255, 143, 0)),
            f => Mammal(f, White, White, Ears.Pointy, C(255, 176, 190)),
            f => Mammal(f, black, C(120, 110, 105), Ears.Big, C(200, 150, 150)),
            f => { Mammal(f, orange, C(255, 236, 210), Ears.Pointy); Stripes(f, Darker(orange, 0.25f)); },
            f => { Mammal(f, C(240, 150, 60), White, Ears.Big, White); f.Fill(Polygon(46, 28, 54, 28, 52, 52, 48, 52), White, 0.95f); Eyes(f, 36, 64, 55); },
            f => { Mammal(f, C(150, 146, 142), White, Ears.Round, C(90, 86, 84)); Mask(f, C(60, 56, 56)); },
            f => Mammal(f, black, C(90, 84, 84), Ears.Floppy, headRy: 32),
            f => Mammal(f, C(50, 46, 48), C(80, 74, 76), Ears.Pointy, C(200, 140, 150)),
            f => { Mammal(f, C(176, 170, 164), White, Ears.Round, C(90, 86, 84), headRy: 28); Mask(f, C(70, 66, 66)); },
            f => Mammal(f, fawn, C(120, 95, 75), Ears.Floppy, headRy: 32),
            f => Mammal(f, foxOrange, White, Ears.Big, White),
            f => Bird(f, C(66, 165, 245), C(227, 242, 253), C(255, 167, 38), C(30, 120, 200)),
            f => { Mammal(f, red, White, Ears.Round, White); Mask(f, C(120, 50, 30)); },
            f => Mammal(f, golden, C(245, 215, 160), Ears.Floppy),
            f => Mammal(f, C(235, 235, 235), White, Ears.Long, C(255, 170, 190)),
            f => Mammal(f, wolf, C(235, 235, 240), Ears.Big, C(100, 100, 110)),
            Turtle,
            Penguin,
            f => Mammal(f, C(70, 70, 78), C(140, 140, 150), Ears.Big, C(40, 40, 46)),
            f => Mammal(f, White, C(255, 240, 244), Ears.Long, C(255, 170, 190)),
            f => Mammal(f, brown, C(235, 210, 180), Ears.Long, C(230, 170, 160)),
            Giraffe,
            Elephant,
            f => { Mammal(f, brown, White, Ears.Long, C(230, 170, 160)); Pumpkin(f); },
        ];
    }

    private static void Turtle(IconFrame f)
    {
        var skin = C(139, 195, 74);
        // Shell and plates come first, so the head, reaching down to y 72, overlaps the shell that
        // starts at y 60.
        f.Glossy(Ellipse(50, 78, 38, 18), C(141, 110, 99), rim: 3, gloss: false);
        f.Fill(Ellipse(38, 76, 8, 6), C(188, 150, 120), 0.8f);
        f.Fill(Ellipse(62, 76, 8, 6), C(188, 150, 120), 0.8f);
        f.Glossy(Circle(50, 44, 28), skin, rim: 4);
        Eyes(f, 39, 61, 42, 5.5f);
        f.Fill(Arc(50, 50, 8, 20, 160, 2.2f), Ink, 0.8f);
        Cheeks(f, 52);
    }

    private static void Penguin(IconFrame f)
    {
        f.Glossy(Circle(50, 54, 36), C(55, 62, 80), rim: 4);
        // The two cheek circles overlap from x 46 to 54 and join the belly as one shape, giving a
        // heart-like white face for the eyes at x 40 and 60.
        f.Fill(Union(Circle(38, 58, 16), Circle(62, 58, 16), Ellipse(50, 72, 20, 16)), White);
        Eyes(f, 40, 60, 56, 5);
        f.Glossy(Polygon(43, 64, 57, 64, 50, 74), C(255, 167, 38), rim: 2.5f, gloss: false);
        Cheeks(f, 66);
    }

    private static void Giraffe(IconFrame f)
    {
        var coat = C(250, 200, 90);
        var spot = C(190, 120, 50);
        // The horn posts end at y 26, and Mammal must follow to cover their feet: the left ear's
        // edge passes x 38.5 at y 24.5.
        f.Glossy(Union(RoundRect(36, 8, 5, 18, 2.5f), RoundRect(59, 8, 5, 18, 2.5f)), C(170, 110, 50), rim: 2, gloss: false);
        f.Fill(Circle(38.5f, 9, 5), C(140, 90, 40));
        f.Fill(Circle(61.5f, 9, 5), C(140, 90, 40));
        Mammal(f, coat, C(255, 230, 170), Ears.Pointy, C(230, 160, 90), headRy: 31);
        // The lowest spot ends at y 48, just above the eyes' top at y 49, so the eyes need no
        // repainting.
        f.Fill(Circle(30, 42, 6), spot, 0.85f);
        f.Fill(Circle(70, 40, 5), spot, 0.85f);
        f.Fill(Circle(50, 34, 4), spot, 0.85f);
    }

    private static void Elephant(IconFrame f)
    {
        var grey = C(160, 170, 185);
        // The ears reach inwards to x 34 while the head starts at x 22, so the head painted later
        // hides the overlap.
        f.Glossy(Ellipse(18, 52, 16, 22), Darker(grey, 0.08f), rim: 3, gloss: false);
        f.Glossy(Ellipse(82, 52, 16, 22), Darker(grey, 0.08f), rim: 3, gloss: false);
        f.Fill(Ellipse(18, 52, 9, 14), Pink, 0.7f);
        f.Fill(Ellipse(82, 52, 9, 14), Pink, 0.7f);
        f.Glossy(Ellipse(50, 52, 28, 28), grey, rim: 4);
        // The trunk and its curled tip are one union, so no outline runs between them; it goes
        // over the finished head.
        f.Glossy(Union(RoundRect(43, 60, 14, 26, 7), Circle(54, 88, 7)), grey, rim: 3, gloss: false);
        Eyes(f, 38, 62, 50, 5.5f);
        Cheeks(f, 62);
    }

    /// <summary>
    /// Sits in the lower right, x 62 to 94, and is called after Mammal so that it stands in front
    /// of the head.
    /// </summary>
    private static void Pumpkin(IconFrame f)
    {
        f.Glossy(Union(Ellipse(78, 82, 12, 10), Ellipse(70, 82, 8, 9), Ellipse(86, 82, 8, 9)), C(255, 140, 0), rim: 2.5f, gloss: false);
        f.Fill(RoundRect(76, 68, 4, 7, 1.5f), C(85, 139, 47));
    }
}
