namespace Ketra.Game.Frontend;

/// <summary>Plays the map's timeline forwards at a drag to the left or downwards.</summary>
public sealed class TimelineDragNavigator : Component, IDragHandler
{
    static readonly Vector2 Multiplier = new(-0.1f, -0.1f);

    [Inject] public TimelineNavigator Navigator = null!;

    public void OnDrag(PointerEvent e) => Navigator.SetDelta(Vector2.Dot(Multiplier, e.Delta));
}
