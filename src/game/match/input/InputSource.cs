namespace Ketra.Game.Match;

/// <summary>Whatever steers a character.</summary>
public interface InputSource
{
    /// <summary>A direction on the board, of length 1 at most.</summary>
    Vector2 Input();

    bool shouldPlaceABomb();
}

/// <summary>The player's own stick and keys. Bombs come from the bomb button instead.</summary>
public sealed class LocalInputSource : InputSource
{
    public Vector2 Input() => JoystickInput.Axes is var axes && axes.Length() > 1 ? Vector2.Normalize(axes) : axes;

    public bool shouldPlaceABomb() => false;
}

/// <summary>The source of a character that is steered elsewhere.</summary>
public sealed class RemoteInputSource : InputSource
{
    public Vector2 Input() => Vector2.Zero;

    public bool shouldPlaceABomb() => false;
}
