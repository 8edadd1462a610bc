using Ketra.Game.Match;

namespace Ketra.Game.Progression;

/// <summary>The interface events that a goal can count.</summary>
public enum PlayerGoalUiEventType { None, CreditsButtonPressed }

/// <summary>Carries what the local player does, and nothing else records, to whichever goals are listening.</summary>
public sealed class PlayerGoalEvents
{
    public Signal<CollectibleType> CollectedPowerUp { get; } = new();
    public Signal<int> DestroyedSoftWall { get; } = new();
    public Signal<PlayerGoalUiEventType> UiEvents { get; } = new();
}
