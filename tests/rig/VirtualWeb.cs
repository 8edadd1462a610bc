namespace Ketra.Rig;

/// <summary>One client's way to the world's web server, which a test can slow down or cut.</summary>
public sealed class VirtualWeb(World world) : IWebTransport
{
    readonly PriorityQueue<Action, (TimeSpan Due, int Order)> pending = new();
    int order;

    public bool IsCut { get; set; }

    /// <summary>How long a request takes to reach the server, and how long its answer takes back.</summary>
    public Func<WebRequest, (TimeSpan There, TimeSpan Back)> Delays { get; set; } = _ => default;

    /// <summary>Every request sent so far, whether or not it arrived.</summary>
    public List<WebRequest> Requests { get; } = [];

    public void Send(WebRequest request, Action<WebResponse> answer)
    {
        Requests.Add(request);
        var (there, back) = Delays(request);
        var isTooSlow = there + back > request.Timeout;
        if (isTooSlow)
            After(request.Timeout, () => answer(WebResponse.TimedOut));

        After(there, () =>
        {
            var response = (IsCut ? null : world.Serve(request)) ?? WebResponse.Unreachable;
            if (!isTooSlow)
                After(back, () => answer(response));
        });
    }

    internal void Step()
    {
        while (pending.TryPeek(out _, out var next) && next.Due <= world.Clock.Elapsed)
            pending.Dequeue()();
    }

    void After(TimeSpan delay, Action action) => pending.Enqueue(action, (world.Clock.Elapsed + delay, order++));
}
