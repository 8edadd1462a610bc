using System.Collections.ObjectModel;

namespace Ketra.Engine;

/// <summary>An item and where it stands, or stood, in a collection.</summary>
public readonly record struct CollectionEvent<T>(int Index, T Value);

/// <summary>A list that tells its subscribers how it changes.</summary>
public sealed class ReactiveCollection<T>(IEnumerable<T> items) : Collection<T>([.. items])
{
    readonly Signal<CollectionEvent<T>> adds = new();
    readonly Signal<CollectionEvent<T>> removes = new();
    readonly Signal<CollectionEvent<T>> replacements = new();
    readonly Signal<Unit> resets = new();
    readonly Signal<int> counts = new();

    public ReactiveCollection() : this([]) { }

    public IObservable<CollectionEvent<T>> ObserveAdd() => adds;

    /// <summary>Items removed one by one; clearing is told by <see cref="ObserveReset"/> instead.</summary>
    public IObservable<CollectionEvent<T>> ObserveRemove() => removes;

    /// <summary>The new item, whenever one is written over another.</summary>
    public IObservable<CollectionEvent<T>> ObserveReplace() => replacements;

    public IObservable<Unit> ObserveReset() => resets;

    public IObservable<int> ObserveCountChanged(bool notifyCurrentCount = false) =>
        notifyCurrentCount ? Observable.Defer(() => counts.StartWith(Count)) : counts;

    protected override void InsertItem(int index, T item)
    {
        base.InsertItem(index, item);
        adds.OnNext(new(index, item));
        counts.OnNext(Count);
    }

    protected override void RemoveItem(int index)
    {
        var item = this[index];
        base.RemoveItem(index);
        removes.OnNext(new(index, item));
        counts.OnNext(Count);
    }

    protected override void SetItem(int index, T item)
    {
        base.SetItem(index, item);
        replacements.OnNext(new(index, item));
    }

    protected override void ClearItems()
    {
        var hadItems = Count > 0;
        base.ClearItems();
        resets.OnNext(Unit.Default);
        if (hadItems)
            counts.OnNext(Count);
    }
}
