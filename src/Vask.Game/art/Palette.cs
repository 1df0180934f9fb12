using SkiaSharp;

namespace Vask.Game.Art;

/// <summary>
/// The island's colours. Painters take their colours from here so every sprite sits in the same
/// bright, warm world; the dark navy outline is what ties them together.
/// </summary>
public static class Palette
{
    // Outlines and shadows: a deep navy rather than black keeps the look soft and sunny.
    public static readonly SKColor Outline = new(0x1B, 0x27, 0x4A);
    public static readonly SKColor Shadow = new(0x10, 0x1C, 0x3A);

    // Sky
    public static readonly SKColor SkyTop = new(0x1E, 0x8F, 0xEA);
    public static readonly SKColor Sky = new(0x5C, 0xC6, 0xFF);
    public static readonly SKColor SkyHorizon = new(0xC9, 0xF4, 0xFF);
    public static readonly SKColor SkyWarm = new(0xFF, 0xF0, 0xC2);
    public static readonly SKColor Cloud = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor CloudShade = new(0xC8, 0xE6, 0xFA);

    // Sun
    public static readonly SKColor Sun = new(0xFF, 0xE4, 0x5C);
    public static readonly SKColor SunCore = new(0xFF, 0xFB, 0xD6);
    public static readonly SKColor SunGlow = new(0xFF, 0xD8, 0x5A);

    // Sea, from the horizon to the deep
    public static readonly SKColor SeaHorizon = new(0x6F, 0xE3, 0xF2);
    public static readonly SKColor Lagoon = new(0x34, 0xD5, 0xDB);
    public static readonly SKColor Sea = new(0x14, 0xA3, 0xE3);
    public static readonly SKColor SeaDeep = new(0x0B, 0x62, 0xB8);
    public static readonly SKColor SeaAbyss = new(0x0A, 0x3E, 0x8C);
    public static readonly SKColor Foam = new(0xF2, 0xFD, 0xFF);

    // Sand
    public static readonly SKColor SandLight = new(0xFF, 0xF0, 0xC0);
    public static readonly SKColor Sand = new(0xF9, 0xD6, 0x8A);
    public static readonly SKColor SandDark = new(0xDE, 0xA8, 0x5A);

    // Palms and greenery
    public static readonly SKColor PalmLight = new(0x9B, 0xE8, 0x5A);
    public static readonly SKColor Palm = new(0x3C, 0xBE, 0x46);
    public static readonly SKColor PalmDark = new(0x1D, 0x86, 0x3C);
    public static readonly SKColor Trunk = new(0xB8, 0x76, 0x3A);
    public static readonly SKColor TrunkDark = new(0x7E, 0x48, 0x22);
    public static readonly SKColor Coconut = new(0x7A, 0x4A, 0x26);
    public static readonly SKColor IslandFar = new(0x4F, 0xB9, 0xA6);

    // Coins and rewards
    public static readonly SKColor GoldLight = new(0xFF, 0xF3, 0x9A);
    public static readonly SKColor Gold = new(0xFF, 0xC9, 0x2E);
    public static readonly SKColor GoldDark = new(0xE8, 0x8E, 0x0C);
    public static readonly SKColor GoldDeep = new(0xA8, 0x5C, 0x00);

    // Candy
    public static readonly SKColor PinkLight = new(0xFF, 0xA8, 0xD2);
    public static readonly SKColor Pink = new(0xFF, 0x4F, 0x9A);
    public static readonly SKColor PinkDark = new(0xC8, 0x2A, 0x72);

    // Buttons
    public static readonly SKColor ButtonGreen = new(0x4C, 0xCB, 0x2C);
    public static readonly SKColor ButtonOrange = new(0xFF, 0x93, 0x1E);
    public static readonly SKColor ButtonBlue = new(0x2A, 0xA8, 0xF5);
    public static readonly SKColor ButtonRed = new(0xF5, 0x45, 0x45);

    // Cards and panels
    public static readonly SKColor Cream = new(0xFF, 0xF8, 0xE6);
    public static readonly SKColor CreamDark = new(0xF3, 0xDD, 0xAE);
    public static readonly SKColor CreamEdge = new(0xD9, 0xB9, 0x7A);

    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
}
