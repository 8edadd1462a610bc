/*
 * Keeps one stored profile per account and, once a device has claimed the session, refuses saves
 * from other devices. UserData supplies what a login sees, Claim makes the sending device the
 * owner, and RunScript parses a save and has SaveRules judge it before Store writes it. A claim
 * and a stored save each raise the version in the accounts row, and later saves are judged against
 * that number and the owner. Each change runs inside one database write, so its reads and updates
 * belong to one transaction.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Ketra.Server;

/// <summary>Each account's stored profile, and which device may write it.</summary>
internal sealed class CloudSaves(Database database, Ranking ranking, TimeProvider time)
{
    const string OwnerKey = "SessionOwnerDeviceId";

    /// <summary>
    /// These become quoted literals inside SQL text, so a name must not contain an apostrophe. The
    /// text stays identical between saves, which lets Store reuse its prepared statement.
    /// </summary>
    static readonly string KnownStatistics = string.Join(", ", Save.StatisticNames.Select(name => $"'{name}'"));

    /// <summary>The user data of a login reply. Devices appear in it as the SHA-256 of their ids, in hex.</summary>
    public static JsonObject UserData(Connection sql, long account)
    {
        var data = new JsonObject();
        var profile = sql.First(
            "SELECT json, stored_at, device FROM profiles WHERE account = $1",
            [account],
            row => new JsonObject
            {
                ["Value"] = row.GetString(0),
                ["LastUpdated"] = new DateTime(row.GetInt64(1), DateTimeKind.Utc)
                    .ToString("O", CultureInfo.InvariantCulture),
                ["WrittenBy"] = row.GetString(2),
            });
        if (profile is not null)
            data["Base"] = profile;
        // The owner is null until the first claim, and the reply then has no owner entry.
        if (ReadOwnership(sql, account).Owner is { } owner)
            data[OwnerKey] = new JsonObject { ["Value"] = owner };
        return data;
    }

    public Task<JsonObject> Claim(Caller caller, Fields request)
    {
        var data = request.Object("Data");
        var device = Secret.Hash(data.Text(OwnerKey));
        if (data.Count > 1)
            throw Refusal.Invalid($"Data may hold only {OwnerKey}.");
        return database.Write(sql =>
        {
            // With version 4, a claim sets both columns to 5; a save from this device that still
            // knows 4 must then reload if another device wrote the stored profile.
            var version = ReadOwnership(sql, caller.Account).Version + 1;
            sql.Execute(
                "UPDATE accounts SET owner = $2, version = $3, claimed_at_version = $3 WHERE id = $1",
                [caller.Account, device, version]);
            return new JsonObject { ["DataVersion"] = version };
        });
    }

    public Task<JsonObject> RunScript(Caller caller, Fields request)
    {
        if (request.Text("FunctionName") != "updatePlayer")
            throw Refusal.UnknownFunction();
        // Parsing comes before the write is queued, so a malformed save is refused without taking
        // the writer's turn.
        var save = Save.Read(request.Object("FunctionParameter"));
        return database.Write(sql => new JsonObject { ["FunctionResult"] = UpdatePlayer(sql, caller, save) });
    }

    JsonObject UpdatePlayer(Connection sql, Caller caller, Save save)
    {
        var ownership = ReadOwnership(sql, caller.Account);
        // Only the last arm stores; an overtaken save gets the current version back and changes
        // nothing.
        return SaveRules.Judge(save, caller, ownership, ReadProvenance(sql, caller.Account)) switch
        {
            Verdict.NotOwner => new() { ["Error"] = "NotSessionOwner" },
            Verdict.MustReload => new() { ["RestartRequired"] = true },
            Verdict.Overtaken => new() { ["DataVersion"] = ownership.Version },
            _ => new() { ["DataVersion"] = Store(sql, caller.Account, save, ownership.Version + 1) },
        };
    }

    long Store(Connection sql, long account, Save save, long version)
    {
        // An account has one profile row, so its first save inserts and later ones overwrite. The
        // statistics below are merged instead: {"Trophies":50,"XP":7} patched with {"Trophies":60}
        // keeps XP at 7.
        sql.Execute(
            """
            INSERT INTO profiles (account, version, device, origin, saved_at, stored_at, json)
            VALUES ($1, $2, $3, $4, $5, $6, $7)
            ON CONFLICT DO UPDATE SET version = $2, device = $3, origin = $4, saved_at = $5, stored_at = $6, json = $7
            """,
            [account, version, save.Device, save.Origin, save.SavedAt, time.GetUtcNow().UtcTicks, save.Profile]);
        // Only the game's statistics are kept, which also drops any others that an older server took.
        sql.Execute(
            $"""
            UPDATE accounts SET version = $2, statistics = json_patch((
                SELECT json_group_object(key, value) FROM json_each(statistics) WHERE key IN ({KnownStatistics})), $3)
            WHERE id = $1
            """,
            [account, version, save.Statistics]);
        // This must follow the update, because Refresh reads the new score over the same
        // connection; the ranking in memory changes only after the commit.
        ranking.Refresh(sql, account);
        return version;
    }

    static Ownership ReadOwnership(Connection sql, long account) =>
        sql.First(
            "SELECT version, owner, claimed_at_version FROM accounts WHERE id = $1",
            [account],
            row => new Ownership(row.GetInt64(0), row.IsDBNull(1) ? null : row.GetString(1), row.GetInt64(2)))!;

    static Provenance? ReadProvenance(Connection sql, long account) =>
        sql.First(
            "SELECT version, device, origin, saved_at FROM profiles WHERE account = $1",
            [account],
            row => new Provenance(row.GetInt64(0), row.GetString(1), row.GetString(2), row.GetInt64(3)));
}
