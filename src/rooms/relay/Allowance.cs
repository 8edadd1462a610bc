namespace Ketra.Rooms;

/// <summary>A budget that refills at a steady rate, up to what may be spent in one burst.</summary>
internal sealed class Allowance(double perSecond, double burst)
{
    double _spent;
    double _lastTime;

    public bool TrySpend(double amount, double now)
    {
        _spent = Math.Max(0, _spent - (now - _lastTime) * perSecond) + amount;
        _lastTime = now;
        return _spent <= burst;
    }
}
