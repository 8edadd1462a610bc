using System.Diagnostics;

namespace Ketra.Bench;

/// <summary>Sends twenty positions and one reliable call a second, and counts what reaches it.</summary>
internal abstract class LoadPlayer
{
    const int FramesPerPosition = GameTime.FramesPerSecond / 20;

    public int PositionsSent { get; private set; }
    public int PositionsReceived { get; protected set; }
    public int CallsSent { get; private set; }

    /// <summary>From the sender's frame to the receiver's, so up to a frame of it is waiting to be polled.</summary>
    public List<TimeSpan> CallLatencies { get; } = [];

    public abstract bool IsReady { get; }

    public void Step(int frame, bool sending)
    {
        Poll();
        if (sending && frame % FramesPerPosition == 0)
        {
            SendPosition();
            PositionsSent++;
        }
        if (sending && frame % GameTime.FramesPerSecond == 0)
        {
            SendCall(Stopwatch.GetTimestamp());
            CallsSent++;
        }
        Flush();
    }

    public void ResetCounts()
    {
        PositionsSent = PositionsReceived = CallsSent = 0;
        CallLatencies.Clear();
    }

    public abstract void Leave();

    protected void CountCall(long sentAt) => CallLatencies.Add(Stopwatch.GetElapsedTime(sentAt));

    protected abstract void Poll();
    protected abstract void SendPosition();
    protected abstract void SendCall(long timestamp);
    protected abstract void Flush();
}
