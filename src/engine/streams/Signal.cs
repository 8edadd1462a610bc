/*
 * Passes values and one final completion or error to subscribers, kept as a doubly linked list in
 * the order they came. Each link is also the subscription handed back, and disposing it unlinks
 * it. Subscribers may therefore come, go or send again while a value is being sent.
 */
namespace Ketra.Engine;

/// <summary>
/// A subject for the main thread. A subscriber that throws is logged and the others still get the value; sending
/// allocates nothing.
/// </summary>
public sealed class Signal<T> : ISubject<T>
{
    Link? first;
    Link? last;
    long nextOrder;
    Exception? error;

    public bool HasObservers => first is not null;
    public bool HasEnded { get; private set; }

    public IDisposable Subscribe(IObserver<T> observer)
    {
        // A latecomer gets the ending at once and never enters the list, which EndAll relies on to
        // finish.
        if (HasEnded)
        {
            End(observer, error);
            return Disposable.Empty;
        }

        var link = new Link(this, observer, nextOrder++) { Previous = last };
        if (last is null)
            first = link;
        else
            last.Next = link;
        return last = link;
    }

    public void OnNext(T value)
    {
        // Orders rise along the list, so the walk can stop at the first link made during this
        // send; that subscriber gets only later values.
        var newcomers = nextOrder;
        for (var link = first; link is not null && link.Order < newcomers; link = link.Next)
        {
            if (link.Observer is { } observer)
                Deliver(observer, value);
        }
    }

    public void OnCompleted() => EndAll(null);

    public void OnError(Exception error) => EndAll(error);

    /// <summary>
    /// The filter catches only while there is an application to log to; otherwise the exception
    /// reaches the sender. A subscriber that throws stays subscribed.
    /// </summary>
    internal static void Deliver(IObserver<T> observer, T value)
    {
        try
        {
            observer.OnNext(value);
        }
        catch (Exception exception) when (Application.TryGetCurrent(out var app))
        {
            app.Log.Exception(exception);
        }
    }

    static void End(IObserver<T> observer, Exception? error)
    {
        try
        {
            if (error is null)
                observer.OnCompleted();
            else
                observer.OnError(error);
        }
        catch (Exception exception) when (Application.TryGetCurrent(out var app))
        {
            app.Log.Exception(exception);
        }
    }

    void EndAll(Exception? failure)
    {
        if (HasEnded)
            return;
        (HasEnded, error) = (true, failure);
        // Taking the first link afresh each time skips subscribers that an earlier one's ending
        // disposed. Each is unlinked before it is told, so the loop moves on even if it disposes
        // itself.
        while (first is { Observer: { } observer })
        {
            first.Dispose();
            End(observer, failure);
        }
    }

    sealed class Link(Signal<T> signal, IObserver<T> observer, long order) : IDisposable
    {
        public IObserver<T>? Observer { get; private set; } = observer;
        public long Order => order;
        public Link? Previous { get; set; }
        public Link? Next { get; set; }

        // Next is left in place: a send that is standing on this link goes on from it.
        public void Dispose()
        {
            // A second disposal would write old neighbours back into the list.
            if (Observer is null)
                return;
            Observer = null;
            if (Previous is null)
                signal.first = Next;
            else
                Previous.Next = Next;
            if (Next is null)
                signal.last = Previous;
            else
                Next.Previous = Previous;
        }
    }
}
