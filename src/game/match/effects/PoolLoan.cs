using Ketra.Game.Foundation;

namespace Ketra.Game.Match;

/// <summary>Takes its object back to the pool that lent it when its time is up.</summary>
public sealed class PoolLoan : Component
{
    readonly Action giveBack;
    ObjectPool pool = null!;

    public PoolLoan() => giveBack = () =>
    {
        CancelInvokes();
        pool.ReturnPooledObject(Object);
    };

    /// <summary>Of several times, the earliest counts.</summary>
    public void EndAfter(float seconds) => Invoke(giveBack, seconds);

    internal void Begin(ObjectPool lender, float seconds)
    {
        pool = lender;
        EndAfter(seconds);
    }
}

/// <summary>Short-lived effects, without a timer to allocate for each.</summary>
public static class PoolLoans
{
    /// <summary>An active copy that returns by itself; null when the pool has none to give.</summary>
    public static PoolLoan? Lend(this ObjectPool pool, float seconds, Vector3? position = null)
    {
        var loan = pool.GetPooledObject(position)?.GetOrAddComponent<PoolLoan>();
        loan?.Begin(pool, seconds);
        return loan;
    }
}
