namespace Ketra.Game.Foundation;

/// <summary>The phases of holding a button.</summary>
public enum ButtonHoldType { Down, Hold, Up }

/// <summary>One phase of a held button, and how much it counts for.</summary>
public sealed record ButtonHoldEvent(ButtonHoldType Type = ButtonHoldType.Down, long Amount = 1)
{
    public bool isDownOrHold() => Type != ButtonHoldType.Up;
}
