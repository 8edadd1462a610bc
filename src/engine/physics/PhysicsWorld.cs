/*
 * Keeps one application's collider grid and trigger tracker in step with its colliders. MarkStale
 * only queues a collider; CatchUp later remeasures it, refiles it in the grid and queues its
 * trigger check. That happens before every Near query and, in the Triggers phase, before the
 * tracker runs, so both work from current bounds.
 */
namespace Ketra.Engine;

/// <summary>An application's running colliders. Only those that moved cost anything in a frame.</summary>
sealed class PhysicsWorld
{
    public static readonly AppLocal<PhysicsWorld> Local = new(app => new PhysicsWorld(app));

    readonly ColliderGrid grid = new();
    readonly List<Collider> stale = [];
    readonly TriggerTracker triggers;

    PhysicsWorld(Application app)
    {
        triggers = new TriggerTracker(app, grid);
        app.Loop.On(FramePhase.Triggers, () =>
        {
            CatchUp();
            triggers.Run();
        });
    }

    public void Add(Collider collider)
    {
        // The grid files by bounds, so these must be measured first.
        collider.Remeasure();
        grid.Add(collider);
        triggers.Check(collider);
    }

    public void Remove(Collider collider)
    {
        grid.Remove(collider);
        TriggerTracker.Forget(collider);
    }

    public void MarkStale(Collider collider)
    {
        if (collider.IsStale)
            return;
        collider.IsStale = true;
        stale.Add(collider);
    }

    /// <inheritdoc cref="ColliderGrid.Near"/>
    public ReadOnlySpan<Collider> Near(Vector3 min, Vector3 max)
    {
        CatchUp();
        return grid.Near(min, max);
    }

    void CatchUp()
    {
        foreach (var collider in stale)
        {
            // Moving a collider that Remove took out could file it in the grid again.
            if (!collider.IsRunning || !collider.Remeasure())
                continue;
            grid.Move(collider);
            triggers.Check(collider);
        }
        stale.Clear();
    }
}
