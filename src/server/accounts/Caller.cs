namespace Ketra.Server;

/// <summary>The account behind a valid ticket, and the data version it had when that ticket was issued.</summary>
internal sealed record Caller(long Account, long VersionAtLogin);
