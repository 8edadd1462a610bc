using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Ketra.Server;

/// <summary>Logins, session tickets and display names.</summary>
internal sealed class Accounts(Database database, Ranking ranking, TimeProvider time)
{
    const int MinNameLength = 3;
    const int MaxNameLength = 25;
    static readonly TimeSpan TicketLifetime = TimeSpan.FromHours(24);

    sealed record Account(long Id, string PlayerId, string Name, long Version, string Statistics);

    long Now => time.GetUtcNow().UtcTicks;

    public Task<JsonObject> LogIn(Fields request, string idField)
    {
        // The field's name keeps a custom id from opening the account of an equal device id.
        var credential = Secret.Hash($"{idField}:{request.Text(idField)}");
        var mayCreate = request.Flag("CreateAccount");
        return database.Write(sql =>
        {
            var account = Find(sql, credential)
                ?? (mayCreate ? Create(sql, credential) : throw Refusal.AccountNotFound());
            return new JsonObject
            {
                ["SessionTicket"] = IssueTicket(sql, account),
                ["PlayFabId"] = account.PlayerId,
                ["InfoResultPayload"] = Describe(sql, account),
            };
        });
    }

    public Caller Authenticate(string? ticket) =>
        database.Read(sql => sql.First(
            "SELECT account, version_at_login FROM tickets WHERE hash = $1 AND expires > $2",
            [Secret.Hash(ticket ?? ""), Now],
            row => new Caller(row.GetInt64(0), row.GetInt64(1))))
        ?? throw Refusal.NotAuthenticated();

    public Task<JsonObject> Rename(Caller caller, Fields request)
    {
        var name = request.Text("DisplayName");
        if (name.Length is < MinNameLength or > MaxNameLength)
            throw Refusal.Invalid($"DisplayName must have {MinNameLength} to {MaxNameLength} characters.");
        return database.Write(sql =>
        {
            sql.Execute("UPDATE accounts SET name = $2 WHERE id = $1", [caller.Account, name]);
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
        return Find(sql, credential)!;
    }

    string IssueTicket(Connection sql, Account account)
    {
        var ticket = Secret.NewTicket();
        sql.Execute("DELETE FROM tickets WHERE expires <= $1", [Now]);
        sql.Execute(
            "INSERT INTO tickets (hash, account, version_at_login, expires) VALUES ($1, $2, $3, $4)",
            [Secret.Hash(ticket), account.Id, account.Version, Now + TicketLifetime.Ticks]);
        return ticket;
    }

    static JsonObject Describe(Connection sql, Account account)
    {
        var statistics = new JsonArray();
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
