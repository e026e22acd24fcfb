/*
 * Holds the colours that the animal recipes share, so a change here recolours each model that uses
 * the entry. The recipe lists import the class statically and write the bare names, while Bird
 * qualifies them. The fields are set at run time and are not constants, so they cannot serve as
 * default parameter values.
 */
namespace Pasture.Content.Models;

/// <summary>Pastel coat colours shared by the animal recipes.</summary>
internal static class Palette
{
    public static readonly Color Wool = Color.FromRgb(250, 248, 240);
    public static readonly Color Face = Color.FromRgb(74, 56, 50);
    public static readonly Color Eye = Color.FromRgb(30, 26, 26);
    public static readonly Color Pink = Color.FromRgb(255, 183, 178);
    public static readonly Color PigPink = Color.FromRgb(255, 170, 175);
    public static readonly Color Snout = Color.FromRgb(242, 140, 150);
    public static readonly Color White = Color.FromRgb(248, 246, 242);
    public static readonly Color Cream = Color.FromRgb(250, 236, 210);
    /// <summary>
    /// Softer than pure black, as White is softer than pure white; a bare Black in a recipe means
    /// this one.
    /// </summary>
    public static readonly Color Black = Color.FromRgb(52, 48, 52);
    public static readonly Color Brown = Color.FromRgb(150, 98, 64);
    public static readonly Color DarkBrown = Color.FromRgb(96, 62, 44);
    public static readonly Color Tan = Color.FromRgb(214, 170, 116);
    public static readonly Color Orange = Color.FromRgb(238, 140, 60);
    public static readonly Color Grey = Color.FromRgb(160, 160, 166);
    public static readonly Color DarkGrey = Color.FromRgb(96, 96, 104);
    public static readonly Color Gold = Color.FromRgb(232, 184, 96);
    public static readonly Color Horn = Color.FromRgb(236, 224, 196);
    public static readonly Color Hoof = Color.FromRgb(70, 56, 50);
    /// <summary>
    /// Bird also paints its legs, shins and feet with this colour.
    /// </summary>
    public static readonly Color Beak = Color.FromRgb(255, 176, 40);
    /// <summary>
    /// Used by the hens for both comb and wattle.
    /// </summary>
    public static readonly Color Comb = Color.FromRgb(232, 60, 60);
    public static readonly Color Red = Color.FromRgb(214, 72, 60);
    public static readonly Color Pumpkin = Color.FromRgb(246, 136, 30);
    public static readonly Color Leaf = Color.FromRgb(96, 160, 60);
}
