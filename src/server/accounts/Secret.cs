using System.Security.Cryptography;
using System.Text;

namespace Ketra.Server;

/// <summary>Makes tickets, and the hashes that stand in for every credential in the database.</summary>
internal static class Secret
{
    public static string NewTicket() => RandomNumberGenerator.GetHexString(64);

    public static string Hash(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
