/*
 * Checks which names IsBotName takes for default ones, and that no name on the bots' own list can
 * look like one.
 */
using Ketra.Game.Bots;

namespace Ketra.Tests.Bots;

/// <summary>Telling default names from chosen ones.</summary>
public sealed class NickNameTests
{
    /// <summary>
    /// A missing name counts as a default. Four digits are enough only after a dash, and the prefix
    /// must be in lower case.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("anon12345", true)]
    [InlineData("anon-1234", true)]
    [InlineData("anon1234", false)]
    [InlineData("Anon12345", false)]
    [InlineData("anon12x45", false)]
    [InlineData("", false)]
    public void Only_a_default_name_counts_as_one(string? name, bool isDefault) =>
        Assert.Equal(isDefault, NickNameGenerator.IsBotName(name));

    [Fact]
    public void Bot_names_are_distinct_and_fit_a_name_plate()
    {
        Assert.Equal(165, NickNameGenerator.Botnames.Distinct().Count());
        Assert.All(NickNameGenerator.Botnames, name => Assert.Matches("^(?!anon)[A-Za-z0-9.,]{3,12}$", name));
    }
}
