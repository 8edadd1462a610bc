namespace Ketra.Engine;

/// <summary>A component that advances between the updates and the late updates, and costs nothing while at rest.</summary>
public abstract class Animated : Component
{
    static readonly AppLocal<List<Animated>> moving = new(app =>
    {
        List<Animated> list = [];
        app.Loop.On(FramePhase.Animate, () => AdvanceAll(app, list));
        return list;
    });

    bool isListed;

    private protected Animated() { }

    private protected abstract bool IsAtRest { get; }

    private protected abstract void Advance();

    /// <summary>To be called whenever it may no longer be at rest.</summary>
    private protected void Stir()
    {
        if (isListed || !IsRunning)
            return;
        isListed = true;
        moving.Of(App).Add(this);
    }

    static void AdvanceAll(Application app, List<Animated> list)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item.IsRunning)
                app.Guard(item, static each => each.Advance());
            item.isListed = item.IsRunning && !item.IsAtRest;
            if (item.isListed)
                list[kept++] = item;
        }
        list.RemoveRange(kept, list.Count - kept);
    }
}
