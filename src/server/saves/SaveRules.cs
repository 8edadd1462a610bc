namespace Ketra.Server;

/// <summary>What becomes of a save.</summary>
internal enum Verdict
{
    Store,

    /// <summary>A later save of the same device arrived first, so this one is already done.</summary>
    Overtaken,

    /// <summary>Another device has claimed the session.</summary>
    NotOwner,

    /// <summary>The sender has not loaded the stored profile, and would destroy progress in it.</summary>
    MustReload,
}

/// <summary>Who may write an account's profile. The version counts every claim and every stored save.</summary>
internal sealed record Ownership(long Version, string? Owner, long ClaimedAtVersion);

/// <summary>Where the stored profile came from.</summary>
internal sealed record Provenance(long Version, string Device, string Origin, long SavedAt);

/// <summary>Decides whether a save may replace the stored profile.</summary>
internal static class SaveRules
{
    public static Verdict Judge(Save save, Caller caller, Ownership ownership, Provenance? stored)
    {
        if (ownership.Owner is not null && ownership.Owner != save.Device)
            return Verdict.NotOwner;
        if (stored is null)
            return Verdict.Store;

        // A client loads the stored profile when its claim is answered, and the claim raises the version. A different
        // profile sent before that was made because the local files were lost; one sent after is a deliberate reset.
        if (save.Origin != stored.Origin && save.KnownVersion <= caller.VersionAtLogin)
            return Verdict.MustReload;

        // A save made before the claim can arrive after it: the sender owns the session now, but its file is stale.
        if (save.Device != stored.Device)
            return save.KnownVersion < ownership.ClaimedAtVersion ? Verdict.MustReload : Verdict.Store;

        // Device clocks get set back, so they only order saves that were under way together, and one that was sent
        // before the claim: that may be an old backup, and if it is not, the client sends it again after the claim.
        var mayBeOlder = save.KnownVersion == 0 || stored.Version > Math.Max(save.KnownVersion, caller.VersionAtLogin);
        return mayBeOlder && save.SavedAt < stored.SavedAt ? Verdict.Overtaken : Verdict.Store;
    }
}
