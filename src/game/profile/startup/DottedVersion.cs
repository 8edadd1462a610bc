using System.Globalization;

namespace Ketra.Game.Profile;

/// <summary>
/// Compares versions such as "1.10" and "1.9.2" number by number; a missing or unreadable one counts as 0.
/// </summary>
public static class DottedVersion
{
    public static bool IsLower(string version, string other)
    {
        var (left, right) = (Numbers(version), Numbers(other));
        return Enumerable.Range(0, Math.Max(left.Length, right.Length))
            .Select(i => left.ElementAtOrDefault(i).CompareTo(right.ElementAtOrDefault(i)))
            .FirstOrDefault(order => order != 0) < 0;
    }

    static int[] Numbers(string version) =>
        [.. version.Split('.').Select(part => int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : 0)];
}
