namespace Ketra.Game.Foundation;

/// <summary>An event that scenes share; the listener that registered last answers first.</summary>
public sealed class GameEvent
{
    // Content is shared by every application in the process, and listeners are not.
    readonly AppLocal<List<GameEventListener>> _eventListeners = new(_ => []);

    public void Raise()
    {
        var listeners = _eventListeners.Value;
        foreach (var listener in Enumerable.Reverse(listeners.ToArray()))
        {
            // An earlier response may have switched it off.
            if (listeners.Contains(listener))
                listener.OnEventRaised();
        }
    }

    public void RegisterListener(GameEventListener listener)
    {
        if (!_eventListeners.Value.Contains(listener))
            _eventListeners.Value.Add(listener);
    }

    public void UnregisterListener(GameEventListener listener) => _eventListeners.Value.Remove(listener);
}

/// <summary>Answers an event while it is enabled.</summary>
public sealed class GameEventListener : Component
{
    public GameEvent Event = null!;
    public Action? Response;

    public void OnEventRaised() => Response?.Invoke();

    protected override void OnEnable() => Event.RegisterListener(this);

    protected override void OnDisable() => Event.UnregisterListener(this);
}

/// <summary>Raises an event when its object wakes.</summary>
public sealed class GameEventTriggerOnAwake : Component
{
    public GameEvent Event = null!;

    protected override void OnWake() => Event.Raise();
}

/// <summary>Raises an event when its object starts.</summary>
public sealed class GameEventTriggerOnStart : Component
{
    public GameEvent Event = null!;

    protected override void OnStart() => Event.Raise();
}
