namespace Ketra.Rooms;

/// <summary>Estimates the relay's clock and the round-trip time from the answers to pings.</summary>
internal sealed class ServerClock
{
    const int Window = 16;
    const double RoundTripSmoothing = 0.25;
    const double SameClockTolerance = 2;

    readonly (double RoundTrip, double Offset)[] _samples = new (double, double)[Window];
    int _count;
    double? _offset;

    /// <summary>The server time in seconds; 0 until the first answer.</summary>
    public double Time { get; private set; }

    public double RoundTrip { get; private set; }

    public void Advance(double now)
    {
        if (_offset is { } offset)
            Time = Math.Max(Time, now + offset);
    }

    /// <summary>Takes the first answer on a new connection, which may lead to a relay with another clock.</summary>
    public void Restart(double sent, double serverTime, double now)
    {
        _count = 0;
        if (Time - serverTime > SameClockTolerance + (now - sent))
            Time = 0;
        Sample(sent, serverTime, now);
    }

    public void Sample(double sent, double serverTime, double now)
    {
        double roundTrip = Math.Max(0, now - sent);
        RoundTrip = _count == 0 ? roundTrip : RoundTrip + (roundTrip - RoundTrip) * RoundTripSmoothing;
        _samples[_count++ % Window] = (roundTrip, serverTime + roundTrip / 2 - now);

        // The quickest trip had the least room for being slower one way than the other.
        var best = _samples[0];
        for (int i = 1; i < Math.Min(_count, Window); i++)
        {
            if (_samples[i].RoundTrip < best.RoundTrip)
                best = _samples[i];
        }
        _offset = best.Offset;
        Advance(now);
    }
}
