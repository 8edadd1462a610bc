namespace Ketra.Engine;

/// <summary>What the pointer did.</summary>
/// <param name="Position">In pixels from the top left corner, like <paramref name="PressPosition"/>.</param>
/// <param name="Delta">The latest movement in pixels, with y up like every direction in the game.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, float Wheel);

/// <summary>What a widget takes of the pointer; the rest goes on to whatever lies behind it.</summary>
public enum PointerCatch { Nothing, Drags, Everything }
