namespace Ketra.Engine;

/// <summary>What a player can do with the keyboard and the pointer.</summary>
public enum InputKind { KeyDown, KeyRepeat, KeyUp, Text, PointerMove, PointerDown, PointerUp, Wheel }

/// <summary>One thing that the player did.</summary>
/// <param name="Position">The pointer, in pixels from the top left corner of the picture.</param>
/// <param name="Wheel">Notches, positive away from the player.</param>
public readonly record struct InputEvent(
    InputKind Kind, Key Key = Key.None, Vector2 Position = default, float Wheel = 0, string? Text = null);
