/*
 * Names the colours that the models paint, fade and blend with, so one edit here recolours each
 * model that uses the name.
 */
namespace Ketra.Content;

/// <summary>The paint box of the toys.</summary>
static class Paints
{
    /// <summary>
    /// Face takes this as its default EyeColor, so a change here also reaches the eyes and smiles
    /// of heroes that set no colour of their own.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x241A45);
    public static readonly Color Snow = Color.Hex(0xFFFFFF);
    public static readonly Color Cream = Color.Hex(0xFFF1D8);
    public static readonly Color Peach = Color.Hex(0xFFC9A0);
    public static readonly Color Blush = Color.Hex(0xFF9A9A);
    public static readonly Color Pink = Color.Hex(0xFF86C2);
    public static readonly Color Red = Color.Hex(0xF2434F);
    public static readonly Color Orange = Color.Hex(0xFF7D2B);
    public static readonly Color Amber = Color.Hex(0xFFB42E);
    public static readonly Color Yellow = Color.Hex(0xFFDC4A);
    public static readonly Color Lime = Color.Hex(0x8FDB5A);
    public static readonly Color Green = Color.Hex(0x3FB865);
    public static readonly Color Mint = Color.Hex(0x45E0B4);
    public static readonly Color Cyan = Color.Hex(0x7DF4FF);
    public static readonly Color Sky = Color.Hex(0x4DB4FF);
    public static readonly Color Blue = Color.Hex(0x3D6FE0);
    public static readonly Color Navy = Color.Hex(0x363C7C);
    public static readonly Color Violet = Color.Hex(0x9560F5);
    public static readonly Color Steel = Color.Hex(0xBCC8E6);
    public static readonly Color Slate = Color.Hex(0x7380AD);
    public static readonly Color Tan = Color.Hex(0xE8B378);
    public static readonly Color Wood = Color.Hex(0xB87340);
    public static readonly Color Cocoa = Color.Hex(0x6B3D2A);

    /// <summary>
    /// Must stay below the colours: static fields are set in the order written, so above them it
    /// would collect unset values. FlameModels passes this very array to its debris style, not a
    /// copy.
    /// </summary>
    public static readonly Color[] Rainbow = [Pink, Amber, Yellow, Mint, Sky, Violet];
}
