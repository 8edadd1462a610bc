namespace Ketra.Content;

/// <summary>The colours, type, sizes and timings that every screen shares.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.Hex(0x1A1240);
    public static readonly Color Cream = Color.Hex(0xFFF6E2);
    public static readonly Color Muted = Color.Hex(0xC0B8F2);
    public static readonly Color Amber = Color.Hex(0xFFB02B);
    public static readonly Color Mint = Color.Hex(0x3CDDA2);
    public static readonly Color Coral = Color.Hex(0xFF6268);
    public static readonly Color Sky = Color.Hex(0x55BBFF);
    public static readonly Color Violet = Color.Hex(0x856BF7);

    public static readonly Color Gold = Color.Hex(0xFFD84D);
    public static readonly Color Experience = Color.Hex(0x6FD6FF);
    public static readonly Color Trophy = Color.Hex(0xFFAE45);

    /// <summary>What lies over the screen behind a popup.</summary>
    public static readonly Color Dim = Color.Hex(0x0B0724).WithAlpha(0.74f);

    /// <summary>The floor of anything sunken: tracks, fields, lists.</summary>
    public static readonly Color Sunken = Color.Hex(0x150F3E).WithAlpha(0.7f);

    public static readonly Color Shadow = Color.Hex(0x07041C).WithAlpha(0.5f);

    /// <summary>For the one main action of a screen.</summary>
    public static readonly Tone Primary = Tones.Amber;
    public static readonly Tone Secondary = Tones.Violet;
    public static readonly Tone Positive = Tones.Mint;
    public static readonly Tone Danger = Tones.Coral;
    public static readonly Tone Quiet = Tones.Dusk;
    public static readonly Tone Disabled = Tones.Slate;

    public static readonly TextStyle Display = new TextStyle(72, Cream) { Heavy = true }.Outlined;
    public static readonly TextStyle Title = new TextStyle(36, Cream) { Heavy = true }.Outlined;
    public static readonly TextStyle Heading = new(26, Cream) { Heavy = true, Drop = 2 };
    public static readonly TextStyle Body = new(20, Cream);
    public static readonly TextStyle Caption = new(16, Muted);
    public static readonly TextStyle Small = new(SmallestText, Cream);
    public static readonly TextStyle Number = new TextStyle(22, Cream) { Heavy = true }.Outlined;
    public static readonly TextStyle Badge = new(16, Cream) { Heavy = true };

    public const float SmallestText = 14;

    /// <summary>The step of the spacing grid.</summary>
    public const float Gap = 8;
    public const float CardRadius = 24, ControlRadius = 16, ControlHeight = 52, Lip = 6;
    public const float PopSeconds = 0.22f;

    /// <summary>Canvas sort orders.</summary>
    public const int PlateOrder = -10, ScreenOrder = 0, PopupOrder = 100, ToastOrder = 200, ListOrder = 1000;

    /// <summary>Lettering that reads on a bright surface, edged in that surface's own shade.</summary>
    public static TextStyle OnButton(Tone tone, float size = 22) =>
        new TextStyle(size, Cream) { Heavy = size >= 20, OutlineColor = Color.Lerp(tone.Lip, Ink, 0.4f) }.Outlined;
}
