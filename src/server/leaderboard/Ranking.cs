using Microsoft.Data.Sqlite;

namespace Ketra.Server;

/// <summary>One player's line on the leaderboard; among equals the older account comes first.</summary>
internal sealed record Standing(long Account, string PlayerId, string Name, int Trophies) : IComparable<Standing>
{
    public int CompareTo(Standing? other) =>
        Trophies != other!.Trophies ? other.Trophies.CompareTo(Trophies) : Account.CompareTo(other.Account);
}

/// <summary>All players in trophy order, kept in memory because SQL finds a rank only by counting rows.</summary>
internal sealed class Ranking
{
    public const string Statistic = "Trophies";

    const string SelectStandings =
        $"SELECT id, player_id, name, statistics ->> '{Statistic}' AS score FROM accounts WHERE score IS NOT NULL";

    readonly Lock gate = new();
    readonly List<Standing> order;
    readonly Dictionary<long, Standing> byAccount;

    Ranking(List<Standing> standings)
    {
        standings.Sort();
        order = standings;
        byAccount = standings.ToDictionary(standing => standing.Account);
    }

    public static Ranking Load(Database database) =>
        new(database.Read(sql => sql.All(SelectStandings, [], ReadStanding)));

    /// <summary>Follows a change to an account, once the running transaction has committed.</summary>
    public void Refresh(Connection sql, long account)
    {
        if (sql.First(SelectStandings + " AND id = $1", [account], ReadStanding) is { } standing)
            sql.AfterCommit(() => Place(standing));
    }

    public (int Start, List<Standing> Standings) From(int start, int count)
    {
        lock (gate)
        {
            start = Math.Min(start, order.Count);
            return (start, order.GetRange(start, Math.Min(count, order.Count - start)));
        }
    }

    /// <summary>A window with the player as near its middle as the ends allow; empty for an unranked player.</summary>
    public (int Start, List<Standing> Standings) Around(long account, int count)
    {
        lock (gate)
        {
            if (!byAccount.TryGetValue(account, out var standing))
                return (0, []);
            var centred = order.BinarySearch(standing) - count / 2;
            return From(Math.Max(0, Math.Min(centred, order.Count - count)), count);
        }
    }

    void Place(Standing standing)
    {
        lock (gate)
        {
            if (byAccount.TryGetValue(standing.Account, out var old))
            {
                if (old == standing)
                    return;
                order.RemoveAt(order.BinarySearch(old));
            }
            byAccount[standing.Account] = standing;
            order.Insert(~order.BinarySearch(standing), standing);
        }
    }

    static Standing ReadStanding(SqliteDataReader row) =>
        new(row.GetInt64(0), row.GetString(1), row.GetString(2), row.GetInt32(3));
}
