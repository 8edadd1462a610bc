using Ketra.Rooms;

namespace Ketra.Tests.Rooms;

/// <summary>The one rule for names, which the name field and the server both apply.</summary>
public sealed class DisplayNameTests
{
    [Theory]
    [InlineData("J_D", NameFault.None)]
    [InlineData("Zo\u00EB", NameFault.None)]
    [InlineData("Zoe\u0308", NameFault.None)]
    [InlineData("Zoë  the_2nd", NameFault.None)]
    [InlineData("Бум", NameFault.None)]
    [InlineData("東京_9", NameFault.None)]
    [InlineData("__ab__", NameFault.None)]
    [InlineData("\u3164a\u0301b_c\uFE0F", NameFault.None)]
    [InlineData("\u3164 _ \u3164 9x", NameFault.None)]
    [InlineData(" ab ", NameFault.TooShort)]
    [InlineData("   ", NameFault.TooShort)]
    [InlineData("", NameFault.TooShort)]
    [InlineData("ab!", NameFault.Characters)]
    [InlineData("Бум💣", NameFault.Characters)]
    [InlineData("Ann\nBob", NameFault.Characters)]
    [InlineData("Kim\t", NameFault.Characters)]
    [InlineData("\u202eAnnie", NameFault.Characters)]
    [InlineData("\u200b\u200b\u200b", NameFault.Characters)]
    [InlineData("a\u200Db\u200Cc\u2060", NameFault.Characters)]
    [InlineData("\u3164\u3164\u3164", NameFault.LooksBlank)]
    [InlineData("\u115F\u1160\u115F\u1160", NameFault.LooksBlank)]
    [InlineData("\uFFA0\uFFA0\uFFA0", NameFault.LooksBlank)]
    [InlineData("\u034F\u034F\u034F", NameFault.LooksBlank)]
    [InlineData("\uFE0F\uFE0E\uFE00", NameFault.LooksBlank)]
    [InlineData("\u180B\u180C\u180D", NameFault.LooksBlank)]
    [InlineData("\u17B4\u17B5\u17B4", NameFault.LooksBlank)]
    [InlineData("\u0301\u0302\u0303\u0304", NameFault.LooksBlank)]
    [InlineData("a\u3164 \u3164 \u0301b", NameFault.LooksBlank)]
    public void A_name_of_allowed_characters_is_taken_when_three_of_them_show(string name, NameFault fault) =>
        Assert.Equal(fault, DisplayNames.Check(name));
}
