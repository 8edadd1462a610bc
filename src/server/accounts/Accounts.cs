/*
 * Logs players in and issues the session tickets that identify them afterwards. LogIn draws on the
 * per-address limits, then finds or creates the account, issues a ticket and gathers the account's
 * data in a single database write. Authenticate turns a ticket back into a Caller, which Rename
 * takes to know whose name to change. The limits are held in memory by this object, while accounts
 * and tickets live in the database, with credentials and tickets stored only as hashes.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Ketra.Server;

/// <summary>Logins, session tickets and display names.</summary>
internal sealed class Accounts(Database database, Ranking ranking, TimeProvider time)
{
    readonly AddressLimit logins = new(ServerLimits.LoginsPerMinute, time);
    readonly AddressLimit newAccounts = new(ServerLimits.NewAccountsPerMinute, time);

    /// <summary>
    /// A snapshot of one row. Version goes into the ticket at login and comes back as
    /// Caller.VersionAtLogin.
    /// </summary>
    sealed record Account(long Id, string PlayerId, string Name, long Version, string Statistics);

    /// <summary>
    /// UTC ticks, the unit of the expires column, so the two compare directly.
    /// </summary>
    long Now => time.GetUtcNow().UtcTicks;

    /// <summary>Limits what an address may do, unless it is null: a caller in this process.</summary>
    public async Task<JsonObject> LogIn(Fields request, string idField, IPAddress? address)
    {
        // The field's name keeps a custom id from opening the account of an equal device id.
        var credential = Secret.Hash($"{idField}:{request.Text(idField)}");
        var mayCreate = request.Flag("CreateAccount");
        // Read ahead of the write only to decide whether the new-account allowance is needed; a
        // caller without an address skips the query.
        var isNew = address is not null && mayCreate && database.Read(sql => Find(sql, credential)) is null;
        // Holds just the limits that granted something, so a refusal by the second gives back the
        // first and nothing else.
        List<AddressLimit> taken = [];
        try
        {
            if (address is not null)
            {
                Take(logins, address, taken, "logins");
                if (isNew)
                    Take(newAccounts, address, taken, "new accounts");
            }
            return await database.Write(sql =>
            {
                // Looked up again because the earlier read was a separate call and the account may
                // have been created since.
                var account = Find(sql, credential)
                    ?? (mayCreate ? Create(sql, credential) : throw Refusal.AccountNotFound());
                return new JsonObject
                {
                    ["SessionTicket"] = IssueTicket(sql, account),
                    ["PlayFabId"] = account.PlayerId,
                    ["InfoResultPayload"] = Describe(sql, account),
                };
            }).ConfigureAwait(false);
        }
        catch when (address is not null)
        {
            // A login that was refused stored nothing, so it costs the address nothing.
            taken.ForEach(limit => limit.GiveBack(address));
            throw;
        }
    }

    /// <summary>
    /// The ticket is matched by its hash. Expiry is strict: at the very tick in expires the ticket
    /// no longer counts, which agrees with the cleanup in IssueTicket.
    /// </summary>
    public Caller Authenticate(string? ticket) =>
        database.Read(sql => sql.First(
            "SELECT account, version_at_login FROM tickets WHERE hash = $1 AND expires > $2",
            [Secret.Hash(ticket ?? ""), Now],
            row => new Caller(row.GetInt64(0), row.GetInt64(1))))
        ?? throw Refusal.NotAuthenticated();

    public Task<JsonObject> Rename(Caller caller, Fields request)
    {
        var name = request.Text("DisplayName");
        // Text has already refused a missing or empty name, so this judges only the characters and
        // length of a real one.
        if (NameRefusals.Problem(name) is { } problem)
            throw Refusal.Invalid(problem);
        return database.Write(sql =>
        {
            sql.Execute("UPDATE accounts SET name = $2 WHERE id = $1", [caller.Account, name]);
            // Must follow the update and use the same connection, so that the ranking works from
            // the new name.
            ranking.Refresh(sql, caller.Account);
            return new JsonObject { ["DisplayName"] = name };
        });
    }

    static Account? Find(Connection sql, string credential) =>
        sql.First(
            "SELECT id, player_id, name, version, statistics FROM accounts WHERE credential = $1",
            [credential],
            row => new Account(row.GetInt64(0), row.GetString(1), row.GetString(2), row.GetInt64(3), row.GetString(4)));

    static Account Create(Connection sql, string credential)
    {
        sql.Execute(
            "INSERT INTO accounts (credential, player_id) VALUES ($1, $2)",
            [credential, RandomNumberGenerator.GetHexString(16)]);
        // Reads the row back for its id and the columns that the insert leaves to the table. It
        // cannot be null, as the row was just inserted on this connection.
        return Find(sql, credential)!;
    }

    static void Take(AddressLimit limit, IPAddress address, List<AddressLimit> taken, string what)
    {
        // Throws before the limit is added to the list, so LogIn never gives back an allowance
        // that was not granted.
        if (!limit.TryTake(address))
            throw Refusal.TooManyRequests($"Too many {what} from this address. Wait a minute, then try again.");
        taken.Add(limit);
    }

    string IssueTicket(Connection sql, Account account)
    {
        var ticket = Secret.NewTicket();
        sql.Execute("DELETE FROM tickets WHERE expires <= $1", [Now]);
        // Each ticket expires at least a tick after the one before, so that the newest stay even on a coarse clock.
        sql.Execute(
            """
            INSERT INTO tickets (hash, account, version_at_login, expires)
            SELECT $1, $2, $3, max($4, coalesce(max(expires) + 1, 0)) FROM tickets WHERE account = $2
            """,
            [Secret.Hash(ticket), account.Id, account.Version, Now + ServerLimits.TicketLifetime.Ticks]);
        // Keeps the newest tickets of the account. With a limit of 3 and expiries 10, 11, 12 and
        // 13, the offset lands on 10, and that ticket goes. With 3 or fewer the subquery yields
        // null, the comparison is not true and nothing is deleted.
        sql.Execute(
            """
            DELETE FROM tickets WHERE account = $1 AND expires <= (
                SELECT expires FROM tickets WHERE account = $1 ORDER BY expires DESC LIMIT 1 OFFSET $2)
            """,
            [account.Id, ServerLimits.LiveTicketsPerAccount]);
        return ticket;
    }

    static JsonObject Describe(Connection sql, Account account)
    {
        var statistics = new JsonArray();
        // Turns the stored object into a list: {"Wins":3} becomes
        // [{"StatisticName":"Wins","Value":3}]. A value that is not a 32-bit integer makes the
        // cast throw, which fails the login.
        foreach (var (name, value) in JsonNode.Parse(account.Statistics)!.AsObject())
            statistics.Add((JsonNode)new JsonObject { ["StatisticName"] = name, ["Value"] = (int)value! });
        return new JsonObject
        {
            ["AccountInfo"] = new JsonObject
            {
                ["PlayFabId"] = account.PlayerId,
                ["TitleInfo"] = new JsonObject { ["DisplayName"] = account.Name },
            },
            ["UserData"] = CloudSaves.UserData(sql, account.Id),
            ["UserDataVersion"] = account.Version,
            ["PlayerStatistics"] = statistics,
        };
    }
}
