using System.Collections.ObjectModel;

namespace Ketra.Engine;

/// <summary>An item and where it stands, or stood, in a collection.</summary>
public readonly record struct CollectionEvent<T>(int Index, T Value);

/// <summary>A list that tells its subscribers what is added and removed.</summary>
public sealed class ReactiveCollection<T>(IEnumerable<T> items) : Collection<T>([.. items])
{
    readonly Signal<CollectionEvent<T>> adds = new();
    readonly Signal<CollectionEvent<T>> removes = new();
    readonly Signal<int> counts = new();

    public ReactiveCollection() : this([]) { }

    public IObservable<CollectionEvent<T>> ObserveAdd() => adds;

    /// <summary>Items removed one by one; clearing shows only in the count.</summary>
    public IObservable<CollectionEvent<T>> ObserveRemove() => removes;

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

    protected override void ClearItems()
    {
        var hadItems = Count > 0;
        base.ClearItems();
        if (hadItems)
            counts.OnNext(Count);
    }
}
