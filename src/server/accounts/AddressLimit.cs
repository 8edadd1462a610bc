using System.Net;
using Ketra.Rooms;

namespace Ketra.Server;

/// <summary>How often one network address may do something: a minute's allowance at once, refilled evenly.</summary>
internal sealed class AddressLimit(int perMinute, TimeProvider time)
{
    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    readonly Lock gate = new();
    readonly Dictionary<IPAddress, Allowance> allowances = [];
    long lastSweep;

    public bool TryTake(IPAddress address)
    {
        var key = Household.Of(address);
        var now = time.GetUtcNow().UtcTicks;
        lock (gate)
        {
            Sweep(now);
            var left = allowances.TryGetValue(key, out var allowance) ? allowance.At(now, perMinute) : perMinute;
            if (left < 1)
                return false;
            allowances[key] = new Allowance(left - 1, now);
            return true;
        }
    }

    /// <summary>Returns what was taken for something that then did not happen.</summary>
    public void GiveBack(IPAddress address)
    {
        var key = Household.Of(address);
        var now = time.GetUtcNow().UtcTicks;
        lock (gate)
        {
            if (allowances.TryGetValue(key, out var allowance))
                allowances[key] = new Allowance(Math.Min(perMinute, allowance.At(now, perMinute) + 1), now);
        }
    }

    // An address left alone for a minute has its whole allowance again, so it need not be remembered.
    void Sweep(long now)
    {
        if (now - lastSweep < Minute.Ticks)
            return;
        lastSweep = now;
        foreach (var (key, allowance) in allowances)
        {
            if (now - allowance.Since >= Minute.Ticks)
                allowances.Remove(key);
        }
    }

    readonly record struct Allowance(double Left, long Since)
    {
        public double At(long now, int perMinute) =>
            Math.Min(perMinute, Left + (double)Math.Max(0, now - Since) / Minute.Ticks * perMinute);
    }
}
