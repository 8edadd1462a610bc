using System.Runtime.CompilerServices;

namespace Ketra.Game.Match;

/// <summary>The horizontal and vertical axes, fed by the on-screen stick, WASD and the arrow keys.</summary>
public static class JoystickInput
{
    static readonly AppLocal<StrongBox<Vector2>> stick = new(_ => new());

    /// <summary>How far the on-screen stick is pushed.</summary>
    public static Vector2 Stick { get => stick.Value.Value; set => stick.Value.Value = value; }

    /// <summary>Each from -1 to 1.</summary>
    public static Vector2 Axes => Vector2.Clamp(
        Stick + new Vector2(held(Key.D, Key.Right) - held(Key.A, Key.Left), held(Key.W, Key.Up) - held(Key.S, Key.Down)),
        -Vector2.One, Vector2.One);

    static int held(Key letter, Key arrow) =>
        Application.Current.Input is var keys && (keys.IsHeld(letter) || keys.IsHeld(arrow)) ? 1 : 0;
}
