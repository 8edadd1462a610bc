using System.Numerics;

namespace Ketra.Engine;

/// <summary>
/// Streams the position of the network view beside it. Other clients replay the path a little in the past, so that they
/// have a sample on both sides of every frame even when one is late or lost.
/// </summary>
public sealed class NetworkPosition : Component
{
    const double Cushion = 0.1;
    const int Capacity = 32;

    // A sample every quarter of a second for the last sixteen seconds at least, however fast the stream comes.
    const int KeptSamples = 64;
    const double KeptEvery = 0.25;

    // The lag follows late samples quickly and early ones slowly, and so settles near the worst of the jitter.
    const double LagRise = 0.3;
    const double LagFall = 0.02;
    const double PlaybackPull = 0.05;
    const double PlaybackSnap = 0.5;

    readonly List<(double Time, Vector3 Position)> samples = new(Capacity);

    // What the stream said lately, in the order it came, kept past its playback.
    readonly (double Time, Vector3 Position)[] kept = new (double, Vector3)[KeptSamples];
    int keptCount, nextKept;
    double lag;
    double playback;

    // A place replayed to a client that is back in the room comes with its time but without a stream to play back.
    double? replayedAt;

    /// <summary>
    /// The sender's time of the place that is shown, or null while neither a sample of the stream nor a replayed place
    /// is shown.
    /// </summary>
    public double? ShownAt => samples.Count == 0 ? replayedAt : Math.Clamp(playback, samples[0].Time, samples[^1].Time);

    /// <summary>
    /// How near to a place on the ground the stream of the last few seconds came between two server times, and the
    /// longest that it went without a sample meanwhile; null unless it has samples from before the first time to after
    /// the second.
    /// </summary>
    public (float Nearest, double LongestSilence)? Passed(Vector2 place, double from, double until)
    {
        var (nearest, longest, last) = (float.PositiveInfinity, 0.0, double.NaN);
        for (int i = 0; i < keptCount; i++)
        {
            var (time, position) = kept[(nextKept - keptCount + i + KeptSamples) % KeptSamples];
            if (time < from)
                (last, nearest, longest) = (time, float.PositiveInfinity, 0);
            if (double.IsNaN(last))
                continue;
            longest = Math.Max(longest, time - last);
            last = time;
            var offset = new Vector2(position.X, position.Z) - place;
            nearest = MathF.Min(nearest, MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)));
            if (time > until)
                return (nearest, longest);
        }
        return null;
    }

    /// <summary>The member whose stream came last, and the time of its first sample since the one before it.</summary>
    public (int Sender, double Since) Stream { get; private set; }

    internal void Receive(int sender, double time, Vector3 position, bool isReplay)
    {
        if (sender != Stream.Sender)
            Stream = (sender, time);
        if (isReplay)
        {
            (Transform.Position, replayedAt) = (position, time);
            return;
        }

        var age = App.Network.SteadyTime - time;
        if (samples.Count == 0)
            (lag, playback) = (age, time - Cushion);
        else
            lag += (age - lag) * (age > lag ? LagRise : LagFall);

        var index = samples.Count;
        while (index > 0 && samples[index - 1].Time > time)
            index--;
        if (index == 0 ? samples.Count > 0 : samples[index - 1].Time == time)
            return;
        samples.Insert(index, (time, position));
        if (samples.Count == Capacity)
            samples.RemoveAt(0);
        Keep(time, position);
    }

    internal void Follow(bool isMine)
    {
        // What this client streams itself is kept too, since it may hand the object on.
        if (isMine)
        {
            replayedAt = null;
            Keep(App.Network.ServerTime, Transform.Position);
        }
        if (samples.Count == 0)
            return;
        if (isMine)
        {
            // Taking over: go on from where the last controller really stood.
            Transform.Position = samples[^1].Position;
            samples.Clear();
            return;
        }

        playback += GameTime.DeltaTime;
        var drift = App.Network.SteadyTime - lag - Cushion - playback;
        playback += Math.Abs(drift) > PlaybackSnap ? drift : drift * PlaybackPull;
        while (samples.Count > 1 && samples[1].Time <= playback)
            samples.RemoveAt(0);

        var (time, position) = samples[0];
        if (samples.Count > 1 && playback > time)
            position += (samples[1].Position - position) * (float)((playback - time) / (samples[1].Time - time));
        if (position != Transform.Position)
            Transform.Position = position;
    }

    void Keep(double time, Vector3 position)
    {
        if (keptCount > 0 && time < kept[(nextKept + KeptSamples - 1) % KeptSamples].Time + KeptEvery)
            return;
        kept[nextKept] = (time, position);
        nextKept = (nextKept + 1) % KeptSamples;
        keptCount = Math.Min(keptCount + 1, KeptSamples);
    }
}
