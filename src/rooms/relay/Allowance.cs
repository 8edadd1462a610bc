namespace Ketra.Rooms;

/// <summary>A budget that refills at a steady rate, up to what may be spent in one burst.</summary>
/// <remarks>
/// A refused spend costs nothing, so that one who asks for a little more than its rate still has its rate: for what
/// is dropped beyond it (positions, datagrams) that is all it loses, and for what disconnects it makes no difference.
/// </remarks>
internal sealed class Allowance(double perSecond, double burst)
{
    double _spent;
    double _lastTime;

    public bool TrySpend(double amount, double now)
    {
        double spent = Math.Max(0, _spent - (now - _lastTime) * perSecond);
        _lastTime = now;
        bool fits = spent + amount <= burst;
        _spent = fits ? spent + amount : spent;
        return fits;
    }
}
