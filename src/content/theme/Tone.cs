namespace Ketra.Content;

/// <summary>One colour as a toy wears it: lit on top, deeper below, and darkest on the lip.</summary>
public readonly record struct Tone(Color Top, Color Bottom, Color Lip)
{
    public Tone(uint top, uint bottom, uint lip) : this(Color.Hex(top), Color.Hex(bottom), Color.Hex(lip))
    {
    }

    /// <summary>Derives the light and the shade from one colour.</summary>
    public static implicit operator Tone(Color color) =>
        new(Color.Lerp(color, Color.White, 0.2f), color, Color.Lerp(color, Theme.Ink, 0.45f));
}

/// <summary>The game's box of paints.</summary>
public static class Tones
{
    public static readonly Tone Amber = new(0xFFC83D, 0xFF9416, 0xB85A0C);
    public static readonly Tone Yellow = new(0xFFEE7A, 0xFFBE2E, 0xC4820F);
    public static readonly Tone Mint = new(0x5CF0B4, 0x1DBF8A, 0x0E7A62);
    public static readonly Tone Coral = new(0xFF8577, 0xF2455A, 0xA02445);
    public static readonly Tone Sky = new(0x6FD6FF, 0x3192F5, 0x1F55B0);
    public static readonly Tone Violet = new(0x9B85FF, 0x6C50EA, 0x402AA3);
    public static readonly Tone Wood = new(0xD58B4A, 0x9C5527, 0x5F2F16);
    public static readonly Tone Steel = new(0xDDE3F5, 0x98A2CC, 0x5A6294);
    public static readonly Tone Bone = new(0xFFFDF6, 0xFBE9CB, 0xBBA58C);
    public static readonly Tone Slate = new(0x6B6A96, 0x565580, 0x37365C);
    public static readonly Tone Indigo = new(0x3E3494, 0x2C2472, 0x1B1550);
    public static readonly Tone Dusk = new(0x574BB8, 0x463B9F, 0x2A2270);
    public static readonly Tone Night = new(0x2F2478, 0x130E38, 0x0B0824);
}
