namespace Ketra.Engine;

/// <summary>The gradient behind everything that a camera sees.</summary>
public readonly record struct Backdrop(Color Top, Color Bottom)
{
    /// <summary>One colour costs nothing to draw: for a camera whose view is all but filled.</summary>
    public static Backdrop Plain(Color color) => new(color, color);

    public static Backdrop Night => new(Color.Hex(0x191447), Color.Hex(0x3D2C7D));
}
