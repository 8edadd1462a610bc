namespace Ketra.Game.Frontend;

/// <summary>Marks an object that was placed on a grid.</summary>
public sealed class Snapper : Component;

/// <summary>Marks the object whose children are the points of a line.</summary>
public sealed class LineRendererWaypoints : Component
{
    public SceneObject? WaypointContainer { get; set; }
}
