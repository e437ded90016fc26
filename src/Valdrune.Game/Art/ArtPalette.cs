/*
 * Fixed colours that the painters and the contact sheet draw with, so a change here recolours each
 * sprite that uses the field. The three-byte constructor makes them opaque; painters that need
 * translucency apply WithAlpha to a copy, as EffectArt does.
 */
using SkiaSharp;

namespace Valdrune.Game.Art;

/// <summary>The shared colours: one limited palette per side keeps both art families in one style.</summary>
public static class ArtPalette
{
    public static readonly SKColor Outline = new(0x1B, 0x1C, 0x21);
    public static readonly SKColor ShadowColour = new(0x08, 0x0A, 0x10);

    // the player's guns
    public static readonly SKColor Steel = new(0x4F, 0x76, 0x9C);
    public static readonly SKColor SteelDark = new(0x2C, 0x43, 0x5E);
    public static readonly SKColor SteelLight = new(0x9D, 0xBB, 0xD6);
    public static readonly SKColor White = new(0xEE, 0xF2, 0xF6);
    public static readonly SKColor Cyan = new(0x3F, 0xE0, 0xF0);
    public static readonly SKColor Gunmetal = new(0x3A, 0x40, 0x4A);

    // the enemies
    public static readonly SKColor Olive = new(0x6B, 0x73, 0x3A);
    public static readonly SKColor OliveDark = new(0x44, 0x4A, 0x24);
    public static readonly SKColor Khaki = new(0xB5, 0xA2, 0x6A);
    public static readonly SKColor Charcoal = new(0x3C, 0x3D, 0x40);
    public static readonly SKColor Rust = new(0x9A, 0x4E, 0x2A);
    public static readonly SKColor RedLight = new(0xFF, 0x30, 0x24);

    // effects and trim
    public static readonly SKColor Gold = new(0xF2, 0xC2, 0x3A);
    public static readonly SKColor GoldDark = new(0x9C, 0x6A, 0x12);
    public static readonly SKColor Fire = new(0xFF, 0x8A, 0x1E);
    public static readonly SKColor FireHot = new(0xFF, 0xE6, 0x7A);
    /// <summary>
    /// EffectArt's Frost shades its crystals from this field but spells out the same three bytes
    /// for the mist, so a change here reaches the crystals and not the mist.
    /// </summary>
    public static readonly SKColor Ice = new(0x9A, 0xE6, 0xFF);
    public static readonly SKColor Violet = new(0xC8, 0xA8, 0xFF);
    public static readonly SKColor HealthGreen = new(0x5C, 0xD6, 0x3C);
}
