/*
 * Lists the roaming animals: cats, dogs, foxes, wolves and rabbits come straight from Species, and
 * the rest are built by the private methods here. Those start from Bird.Build or Quadruped.Build,
 * which return an open ModelBuilder, then add the parts that mark the animal and call Build. Added
 * parts name a parent such as "head", "body" or "tail" that must exist by then, and no part name
 * may repeat, or ModelBuilder throws.
 */
using static Pasture.Content.Models.Palette;

namespace Pasture.Content.Models;

/// <summary>The twenty-six roaming animals, loaded from "FreeAnimals/" + model name.</summary>
internal static class FreeAnimalModels
{
    public const string Folder = "FreeAnimals/";

    /// <summary>
    /// The iterator is lazy: a recipe is built when the caller reaches it, so a bad part name
    /// throws during enumeration, not at the call to All.
    /// </summary>
    public static IEnumerable<ModelRecipe> All()
    {
        yield return Species.Cat(Folder + "Low_Cat_vAI", Grey, DarkGrey);
        yield return Species.Dog(Folder + "Dog-Chihuahua", Tan, scale: 0.6f, ears: EarKind.Pointy);
        yield return Songbird(Folder + "Character_Finch", Color.FromRgb(250, 210, 70), Color.FromRgb(90, 90, 90), 0.32f);
        yield return Species.Cat(Folder + "Cat", White);
        yield return Species.Dog(Folder + "Dog-Chihuahua Black", Black, Tan, scale: 0.6f, ears: EarKind.Pointy);
        yield return Species.Cat(Folder + "Cat Orange", Orange, Color.FromRgb(200, 100, 40));
        // This one goes through the fox recipe with shortened legs, not through Species.Dog.
        yield return Species.Fox(Folder + "Fox Corgi", Color.FromRgb(232, 150, 70), legs: 0.55f);
        yield return Raccoon(Folder + "Raccoon PA", 1f);
        yield return Species.Dog(Folder + "Dog-GreatDane Black", Black, scale: 1.35f, legs: 1.4f);
        yield return Species.Cat(Folder + "Cat Black", Black);
        yield return Raccoon(Folder + "Raccoon Cub PA", 0.65f);
        yield return Species.Dog(Folder + "Dog-GreatDane", Color.FromRgb(210, 170, 120), scale: 1.35f, legs: 1.4f);
        yield return Species.Fox(Folder + "Fox Default", Orange);
        yield return Songbird(Folder + "Character_Bird", Color.FromRgb(90, 170, 240), Color.FromRgb(50, 110, 200), 0.36f);
        yield return RedPanda(Folder + "Red Panda PA");
        yield return Species.Dog(Folder + "Dog-GoldenRetriever_1", Gold, scale: 1.1f);
        yield return Species.Rabbit(Folder + "Low_Rabbit_vAI", Grey);
        yield return Species.Wolf(Folder + "Wolf Grey", Grey);
        yield return Turtle(Folder + "Character_Turtle");
        yield return Penguin(Folder + "Penguin");
        yield return Species.Wolf(Folder + "Wolf Black", Black);
        yield return Species.Rabbit(Folder + "Rabbit White", White);
        yield return Species.Rabbit(Folder + "Rabbit Brown", Brown);
        yield return Giraffe(Folder + "Giraffe");
        yield return Elephant(Folder + "Elephant");
        yield return Species.Rabbit(Folder + "Rabbit PA Brown pumpkin", Brown, pumpkin: true);
    }

    /// <summary>
    /// The wing colour also paints the tail, because Bird.Build uses it for both.
    /// </summary>
    private static ModelRecipe Songbird(string name, Color body, Color wing, float size)
    {
        var b = Bird.Build(name, body, size, wing: wing);
        // The belly stays under the surface at its own centre height, where it reaches 0.45 of
        // size forward against the body's 0.48. It breaks through lower down: 0.3 of size below
        // the body's centre it reaches 0.35 against 0.28.
        b.Add("belly", PrimitiveShape.Sphere, new Vector3(0, -size * 0.1f, size * 0.2f), new Vector3(size * 0.6f, size * 0.5f, size * 0.5f), Lighter(body), "body");
        return b.Build();
    }

    /// <summary>
    /// Serves adult and cub. Of the numbers set here, only HeadForward and TailTilt are not
    /// multiplied by scale; the cub's Length, for instance, is 0.8 * 0.65 = 0.52. A new measure
    /// needs the factor too, or the cub loses its proportions.
    /// </summary>
    private static ModelRecipe Raccoon(string name, float scale)
    {
        var b = Quadruped.Build(name, new QuadrupedLook(Grey, Grey, DarkGrey)
        {
            Length = 0.8f * scale, Width = 0.56f * scale, Height = 0.5f * scale, LegLength = 0.2f * scale, LegThickness = 0.12f * scale,
            HeadSize = new Vector3(0.5f, 0.42f, 0.42f) * scale, HeadUp = 0.26f * scale, HeadForward = 0.5f,
            Ears = EarKind.Round, EarSize = new Vector3(0.14f, 0.14f, 0.06f) * scale, EarInner = White,
            Muzzle = new Vector3(0.2f, 0.13f, 0.16f) * scale, MuzzleColor = White,
            TailShape = PrimitiveShape.Capsule, TailSize = new Vector3(0.18f, 0.5f, 0.18f) * scale, TailTilt = new Vector3(-70, 0, 0),
        });
        // At scale 1 the mask's front lies at 0.17 + 0.05 = 0.22, just ahead of the head's
        // half-depth of 0.21, so it is not swallowed by the head.
        b.Add("mask", PrimitiveShape.Box, new Vector3(0, 0.04f, 0.17f) * scale, new Vector3(0.46f, 0.1f, 0.1f) * scale, Black, "head");
        // The rings sit at -0.12, 0 and 0.12 along a tail 0.5 long. They are 0.2 wide against the
        // tail's 0.18, so each stands out by 0.01 all round. The index keeps the names unique.
        for (var i = 0; i < 3; i++) b.Add($"tail_ring_{i}", PrimitiveShape.Cylinder, new Vector3(0, (-0.12f + i * 0.12f) * scale, 0), new Vector3(0.2f, 0.05f, 0.2f) * scale, Black, "tail");
        return b.Build();
    }

    /// <summary>
    /// Shaped much like the raccoon but with fixed measures. The ear colours are turned round:
    /// white outside and the coat's rust inside.
    /// </summary>
    private static ModelRecipe RedPanda(string name)
    {
        var rust = Color.FromRgb(196, 84, 44);
        var b = Quadruped.Build(name, new QuadrupedLook(rust, rust, Black)
        {
            Length = 0.8f, Width = 0.5f, Height = 0.46f, LegLength = 0.22f, LegThickness = 0.12f,
            HeadSize = new Vector3(0.52f, 0.44f, 0.42f), HeadUp = 0.26f, HeadForward = 0.52f,
            Ears = EarKind.Pointy, EarSize = new Vector3(0.18f, 0.16f, 0.07f), EarColor = White, EarInner = rust,
            Muzzle = new Vector3(0.22f, 0.14f, 0.14f), MuzzleColor = White,
            TailShape = PrimitiveShape.Capsule, TailSize = new Vector3(0.2f, 0.56f, 0.2f), TailTilt = new Vector3(-75, 0, 0),
        });
        b.Pair("cheek", PrimitiveShape.Sphere, new Vector3(0.16f, -0.02f, 0.16f), new Vector3(0.14f, 0.12f, 0.1f), White, "head");
        // Spaced 0.14 apart for the longer tail, and again 0.02 wider than it so that they show.
        for (var i = 0; i < 3; i++) b.Add($"tail_ring_{i}", PrimitiveShape.Cylinder, new Vector3(0, -0.14f + i * 0.14f, 0), new Vector3(0.22f, 0.05f, 0.22f), Color.FromRgb(150, 60, 30), "tail");
        return b.Build();
    }

    /// <summary>
    /// A four-legged body with a shell over it. Ears of 0.02 are mere specks on a head 0.28 wide,
    /// and a zero Muzzle has no extent, which leaves the face plain.
    /// </summary>
    private static ModelRecipe Turtle(string name)
    {
        var skin = Color.FromRgb(150, 200, 110);
        var b = Quadruped.Build(name, new QuadrupedLook(Color.FromRgb(120, 90, 50), skin, skin)
        {
            Length = 0.8f, Width = 0.7f, Height = 0.36f, LegLength = 0.1f, LegThickness = 0.16f,
            HeadSize = new Vector3(0.28f, 0.26f, 0.3f), HeadUp = 0.0f, HeadForward = 0.55f,
            Ears = EarKind.Round, EarSize = new Vector3(0.02f), Muzzle = Vector3.Zero, EyeSize = 0.07f,
            TailShape = PrimitiveShape.Cone, TailSize = new Vector3(0.08f, 0.14f, 0.08f), TailTilt = new Vector3(-90, 0, 0), TailColor = skin,
        });
        // Wider and longer than the body (0.74 by 0.84 against 0.7 by 0.8) and raised by 0.08, so
        // it overhangs the sides while the brown body shows below it.
        b.Add("shell", PrimitiveShape.Sphere, new Vector3(0, 0.08f, 0), new Vector3(0.74f, 0.42f, 0.84f), Color.FromRgb(110, 160, 70), "body");
        // The position is relative to the shell, not the body: the cap tops out at 0.17 + 0.05 =
        // 0.22, just above the shell's half-height of 0.21.
        b.Add("shell_top", PrimitiveShape.Sphere, new Vector3(0, 0.17f, 0), new Vector3(0.34f, 0.1f, 0.4f), Color.FromRgb(170, 210, 110), "shell");
        return b.Build();
    }

    /// <summary>
    /// The white patches use fixed offsets chosen against size 0.5, not fractions of it, so a new
    /// size means setting them again. At 0.5 the belly reaches 0.22 forward against the body's
    /// 0.1875, and the face 0.16 against the head's 0.14.
    /// </summary>
    private static ModelRecipe Penguin(string name)
    {
        var b = Bird.Build(name, Color.FromRgb(46, 52, 70), 0.5f, head: Color.FromRgb(46, 52, 70), upright: true);
        b.Add("belly", PrimitiveShape.Sphere, new Vector3(0, -0.04f, 0.12f), new Vector3(0.32f, 0.42f, 0.2f), White, "body");
        b.Add("face", PrimitiveShape.Sphere, new Vector3(0, -0.02f, 0.1f), new Vector3(0.22f, 0.16f, 0.12f), White, "head");
        return b.Build();
    }

    private static ModelRecipe Giraffe(string name)
    {
        var coat = Color.FromRgb(240, 196, 100);
        var patch = Color.FromRgb(170, 106, 50);
        var b = Quadruped.Build(name, new QuadrupedLook(coat, coat, coat)
        {
            Length = 1.2f, Width = 0.6f, Height = 0.7f, LegLength = 1.0f, LegThickness = 0.13f, Feet = Hoof,
            HeadSize = new Vector3(0.32f, 0.34f, 0.5f), HeadUp = 1.4f, HeadForward = 0.75f,
            Ears = EarKind.Flat, EarSize = new Vector3(0.08f, 0.18f, 0.06f), Muzzle = new Vector3(0.24f, 0.2f, 0.2f), MuzzleColor = Lighter(coat),
            TailShape = PrimitiveShape.Capsule, TailSize = new Vector3(0.05f, 0.5f, 0.05f), TailTilt = new Vector3(-10, 0, 0),
        });
        // The neck must bridge body and head by its own numbers. Tilted 18 degrees, its
        // half-length of 0.65 spans about 0.62 up and 0.2 forward, so it runs from 0.16, inside
        // the body, to 1.4, the height given as HeadUp. Change one and the other must follow.
        b.Add("neck", PrimitiveShape.Cylinder, new Vector3(0, 0.78f, 0.62f), new Vector3(0.22f, 1.3f, 0.22f), coat, "body", new Vector3(18, 0, 0));
        b.Pair("horn", PrimitiveShape.Cylinder, new Vector3(0.07f, 0.2f, -0.1f), new Vector3(0.05f, 0.14f, 0.05f), patch, "head");
        // Offsets from the body's centre. The body is 0.6 wide, so a patch at x 0.3 or -0.3 is
        // centred on its side and half of the cube stands out.
        Vector3[] at = [new(0.3f, 0.1f, 0.2f), new(-0.3f, 0.1f, -0.2f), new(0.2f, 0.3f, -0.3f), new(-0.22f, 0.28f, 0.3f), new(0.3f, -0.1f, -0.4f)];
        for (var i = 0; i < at.Length; i++) b.Add($"patch_{i}", PrimitiveShape.Box, at[i], new Vector3(0.2f, 0.2f, 0.2f), patch, "body");
        return b.Build();
    }

    /// <summary>
    /// Trunk and tusks replace the muzzle, which is set to zero size.
    /// </summary>
    private static ModelRecipe Elephant(string name)
    {
        var skin = Color.FromRgb(170, 180, 196);
        var b = Quadruped.Build(name, new QuadrupedLook(skin, skin, skin)
        {
            Length = 1.7f, Width = 1.1f, Height = 1.1f, LegLength = 0.6f, LegThickness = 0.34f, Feet = Lighter(skin),
            HeadSize = new Vector3(0.8f, 0.8f, 0.7f), HeadUp = 0.4f, HeadForward = 0.5f,
            Ears = EarKind.Flat, EarSize = new Vector3(0.1f, 0.7f, 0.56f), EarInner = Pink, Muzzle = Vector3.Zero, EyeSize = 0.1f,
            TailShape = PrimitiveShape.Capsule, TailSize = new Vector3(0.06f, 0.5f, 0.06f), TailTilt = new Vector3(-15, 0, 0),
        });
        // The negative turn about x swings the lower end forward, away from the chest.
        b.Add("trunk", PrimitiveShape.Capsule, new Vector3(0, -0.3f, 0.38f), new Vector3(0.2f, 0.6f, 0.2f), skin, "head", new Vector3(-15, 0, 0));
        // Attached at the trunk's lower end, half of its 0.6 length down. As a child it adds its
        // own -30 degrees to the trunk's -15, which makes the trunk curl forward.
        b.Add("trunk_tip", PrimitiveShape.Capsule, new Vector3(0, -0.3f, 0.08f), new Vector3(0.16f, 0.3f, 0.16f), skin, "trunk", new Vector3(-30, 0, 0));
        // Turning 130 degrees about x points the cone down and forward. With no y or z turn, the
        // two sides differ only in the sign of x.
        b.Pair("tusk", PrimitiveShape.Cone, new Vector3(0.16f, -0.24f, 0.3f), new Vector3(0.08f, 0.26f, 0.08f), Horn, "head", new Vector3(130, 0, 0));
        return b.Build();
    }

    /// <summary>
    /// Only Palette is imported statically, so this forward lets the recipes call Lighter without
    /// naming Species.
    /// </summary>
    private static Color Lighter(Color c) => Species.Lighter(c);
}
