using System.Collections.Concurrent;

namespace Ketra.Engine;

/// <summary>Web requests whose answers arrive on the main thread, at the start of a frame.</summary>
public sealed class Web
{
    readonly ConcurrentQueue<Action> answers = [];
    readonly IWebTransport transport;

    internal Web(Application app, IWebTransport transport)
    {
        this.transport = transport;
        app.Loop.On(FramePhase.Receive, () =>
        {
            for (var due = answers.Count; due > 0 && answers.TryDequeue(out var deliver); due--)
                app.Guard(deliver);
        });
    }

    /// <summary>Each subscription sends the request and gets one response; unsubscribing only drops the answer.</summary>
    public IObservable<WebResponse> Send(WebRequest request) => Observable.Create<WebResponse>(observer =>
    {
        transport.Send(request, response => answers.Enqueue(() =>
        {
            observer.OnNext(response);
            observer.OnCompleted();
        }));
        return Disposable.Empty;
    });
}
