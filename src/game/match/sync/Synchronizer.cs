namespace Ketra.Game.Match;

/// <summary>Streams a few values from whoever controls its view, and only when there is reason to.</summary>
public abstract class Synchronizer : NetworkComponent, IObserved
{
    readonly ReactiveProperty<bool> isDue = new();

    /// <summary>True while a write is due.</summary>
    public IReadOnlyReactiveProperty<bool> SyncTrigger => isDue;

    protected static IObservable<bool> EverySecond => Frames.Interval(1).Select(static _ => true);

    protected virtual bool MayWrite => true;

    public void WriteState(StateWriter writer)
    {
        if (!isDue.Value || !MayWrite)
            return;
        Write(writer);
        isDue.Value = false;
    }

    public abstract void ReadState(StateReader reader);

    protected abstract void Write(StateWriter writer);

    protected void WriteAfter(params IObservable<bool>[] reasons)
    {
        foreach (var reason in reasons)
            reason.Subscribe(_ => isDue.Value = true).AddTo(this);
    }
}
