/*
 * Finds which colliders began or stopped overlapping a trigger and tells the handlers on the
 * trigger's object. Check queues a collider; Run compares each queued one with its recorded pairs
 * and its grid neighbours, gathers the crossings, then reports them. A pair is recorded on both
 * sides, in the trigger's Occupants and the other's Triggers, and the two must change together.
 */
namespace Ketra.Engine;

/// <summary>A component that hears of the colliders that enter and leave the trigger on its object.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>Not called for a collider that is switched off or destroyed while inside.</summary>
    void OnTriggerExit(Collider other) { }
}

/// <summary>Keeps track of what is inside each trigger, and reports the changes once a frame.</summary>
sealed class TriggerTracker(Application app, ColliderGrid grid)
{
    readonly List<Collider> moved = [];
    readonly List<Crossing> crossings = [];

    /// <summary>
    /// Drops the collider's pairs from both sides without adding a crossing, so no exit is reported
    /// for them.
    /// </summary>
    public static void Forget(Collider collider)
    {
        foreach (var trigger in collider.Triggers)
            trigger.Occupants.Remove(collider);
        collider.Triggers.Clear();
        if (!collider.IsTrigger)
            return;
        foreach (var occupant in collider.Occupants)
            occupant.Triggers.Remove(collider);
        collider.Occupants.Clear();
    }

    public void Check(Collider collider)
    {
        // The flag keeps a collider in the list once, however often it moves before the next run.
        if (!collider.AwaitsTriggerCheck)
            moved.Add(collider);
        collider.AwaitsTriggerCheck = true;
    }

    public void Run()
    {
        foreach (var collider in moved)
        {
            collider.AwaitsTriggerCheck = false;
            if (!collider.IsRunning)
                continue;
            FindExits(collider);
            FindEntries(collider);
        }
        // Must come before the reports: a collider that a handler moves may be queued again
        // meanwhile, and clearing later would drop it with its flag still set, shutting it out of
        // later checks.
        moved.Clear();

        // Handlers move and remove colliders, so they only run once the search is over.
        foreach (var crossing in crossings)
            Report(crossing);
        crossings.Clear();
    }

    void FindExits(Collider collider)
    {
        // Backwards, because ExitIfApart removes the entry at hand from this list.
        for (var i = collider.Triggers.Count - 1; i >= 0; i--)
            ExitIfApart(collider.Triggers[i], collider);
        if (!collider.IsTrigger)
            return;
        for (var i = collider.Occupants.Count - 1; i >= 0; i--)
            ExitIfApart(collider, collider.Occupants[i]);
    }

    void FindEntries(Collider collider)
    {
        foreach (var other in grid.Near(collider.Bounds.Min, collider.Bounds.Max))
        {
            if (collider.IsTrigger)
                EnterIfTouching(collider, other);
            if (other.IsTrigger)
                EnterIfTouching(other, collider);
        }
    }

    void ExitIfApart(Collider trigger, Collider other)
    {
        if (trigger.Solid.Overlaps(other.Solid))
            return;
        trigger.Occupants.Remove(other);
        other.Triggers.Remove(trigger);
        crossings.Add(new(trigger, other, IsEntry: false));
    }

    void EnterIfTouching(Collider trigger, Collider other)
    {
        // When both colliders of a pair moved, the search meets the pair twice; the record stops a
        // second entry.
        foreach (var known in other.Triggers)
        {
            if (known == trigger)
                return;
        }
        // Also rules out the collider itself, which the grid search can return.
        if (trigger.Object == other.Object || !trigger.Solid.Overlaps(other.Solid))
            return;
        trigger.Occupants.Add(other);
        other.Triggers.Add(trigger);
        crossings.Add(new(trigger, other, IsEntry: true));
    }

    void Report(Crossing crossing)
    {
        var components = crossing.Trigger.Object.Components;
        // Read afresh for each component, since an earlier handler may have stopped either
        // collider or changed the component list.
        for (var i = 0; i < components.Count && crossing.Trigger.IsRunning && crossing.Other.IsRunning; i++)
        {
            if (components[i] is ITriggerHandler handler and Component { IsRunning: true })
                app.Guard((crossing, handler), static call => call.crossing.Tell(call.handler));
        }
    }

    readonly record struct Crossing(Collider Trigger, Collider Other, bool IsEntry)
    {
        public void Tell(ITriggerHandler handler)
        {
            if (IsEntry)
                handler.OnTriggerEnter(Other);
            else
                handler.OnTriggerExit(Other);
        }
    }
}
