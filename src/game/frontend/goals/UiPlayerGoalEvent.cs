using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>Lets a button count towards a goal.</summary>
public sealed class UiPlayerGoalEvent : Component
{
    [Inject] readonly PlayerGoalEvents events = null!;

    public PlayerGoalUiEventType EventType { get; set; }

    public void Trigger() => events.UiEvents.OnNext(EventType);
}
