using System.Text.Json.Nodes;
using Ketra.Server;
using static Ketra.Tests.Profile.Stories;

namespace Ketra.Tests.Server;

/// <summary>The game and the server each hold the rule for names; these show that the two agree.</summary>
public sealed class NameRuleTests
{
    const int Longest = 25;

    // Each differs from the name before it, so that a refused one shows as the earlier name kept.
    static readonly string[] Typed =
    [
        "Zoë  the_2nd", "Бум💣", "Zoë_東京", "ab!", "  Maud  ", "   ", "\u200b\u200b\u200b", "Ann\nBob", "Kim\t",
        "\u202eAnnie", "e\u0301e\u0301e\u0301", "Ab_c d", new string('x', 25), new string('y', 30), " ab ",
    ];

    [Fact]
    public void The_server_takes_the_names_that_the_game_lets_a_player_choose_and_no_others()
    {
        using var world = new World();
        var client = world.LaunchToMain();
        using var backend = Backend.InMemory();
        var sender = new Device(backend, "sender").Boot();
        client.Click("settings");

        foreach (var typed in Typed)
        {
            client.Fill("NameField", typed);
            client.Settle();

            var alias = client.Player.PlayerAlias.Value;
            Assert.Equal(alias[..Math.Min(alias.Length, Longest)], client.DisplayName());
            var gameTakesItAsTyped = alias == typed.Trim(' ');
            var request = new JsonObject { ["DisplayName"] = typed }.ToJsonString();
            var serverTakesIt = sender.Post("UpdateUserTitleDisplayName", request).Status == 200;
            Assert.True(serverTakesIt == (gameTakesItAsTyped && typed.Length <= Longest), typed);
        }
    }

    // Each passes the character filter and is long enough, yet shows as a blank or near-blank row.
    static readonly string[] LookBlank =
    [
        "\u3164\u3164\u3164", "\u115F\u1160\u115F\u1160", "\uFFA0\uFFA0\uFFA0", "\u034F\u034F\u034F",
        "\uFE0F\uFE0E\uFE00", "\u180B\u180C\u180D", "\u17B4\u17B4\u17B4", "\u0301\u0302\u0303\u0304",
        "a\u3164\u3164\u3164b", "\u3164 _ \u3164 9x", "__ab__",
    ];

    [Fact]
    public void Neither_the_game_nor_the_server_takes_a_name_without_three_visible_letters_or_digits()
    {
        using var world = new World();
        var client = world.LaunchToMain();
        using var backend = Backend.InMemory();
        var sender = new Device(backend, "sender").Boot();
        client.Click("settings");
        client.Fill("NameField", "Kept");
        client.Settle();

        foreach (var name in LookBlank)
        {
            client.Fill("NameField", name);
            client.Settle();

            Assert.Equal("Kept", client.Player.PlayerAlias.Value);
            var reply = sender.Post("UpdateUserTitleDisplayName", new JsonObject { ["DisplayName"] = name }.ToJsonString());
            Assert.Equal(1000, reply.ErrorCode());
        }

        // Three that show are enough, whatever surrounds them.
        client.Fill("NameField", "\u3164a\u0301b_c\uFE0F");
        client.Settle();
        Assert.Equal("\u3164a\u0301b_c\uFE0F", client.Player.PlayerAlias.Value);
        sender.Rename("\u3164a\u0301b_c\uFE0F");
    }
}
