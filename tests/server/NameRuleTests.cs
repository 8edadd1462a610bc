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
}
