/*
 * Wraps the connection pipeline so that each connection is counted in by Enter before it is served
 * and counted out by Leave when it ends. Both change the counts under one lock, which keeps the
 * total equal to the sum over households.
 */
using System.Net;
using Ketra.Rooms;
using Microsoft.AspNetCore.Connections;

namespace Ketra.Server;

/// <summary>Closes a new HTTP connection at once when its household, or the server, already has its fill of them.</summary>
internal sealed class ConnectionGate(int total, int perHousehold, RepeatedLines log)
{
    readonly Lock gate = new();
    readonly Dictionary<IPAddress, int> open = [];
    int all;

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        // Connections without an IP address share the count of IPAddress.None.
        var sender = (connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
        var household = Household.Of(sender);
        switch (Enter(household))
        {
            case Refused.Full:
                log.Write(null, $"Closed new connections: {total} are open, the most the server takes");
                // Returns without calling Leave, because a refused connection was never counted.
                return;
            case Refused.HouseholdFull:
                log.Write(sender, $"Closed new connections: {perHousehold} from one household are open, the most it may");
                return;
        }
        try
        {
            // Awaited inside the try so that the place stays taken until the connection ends, even
            // by an exception.
            await next(connection);
        }
        finally
        {
            Leave(household);
        }
    };

    enum Refused { No, Full, HouseholdFull }

    Refused Enter(IPAddress household)
    {
        lock (gate)
        {
            var mine = open.GetValueOrDefault(household);
            if (all >= total)
                return Refused.Full;
            if (mine >= perHousehold)
                return Refused.HouseholdFull;
            open[household] = mine + 1;
            all++;
            return Refused.No;
        }
    }

    void Leave(IPAddress household)
    {
        lock (gate)
        {
            all--;
            // Dropping a household at zero keeps the dictionary to those with open connections.
            if (--open[household] == 0)
                open.Remove(household);
        }
    }
}
