/*
 * Runs the leaderboard endpoints against a Backend, through Device clients that take a name and
 * save trophies. Player prepares a competitor, and Board gives rows as text of position, name and
 * trophies, so a test compares a whole list at once. One test closes its data folder and opens it
 * again, while the other stays in memory.
 */
using Ketra.Server;

namespace Ketra.Tests.Server;

public sealed class LeaderboardTests
{
    const string Top = "GetLeaderboard";
    const string Around = "GetLeaderboardAroundPlayer";

    static Device Player(Backend backend, string name, int trophies)
    {
        var device = new Device(backend, name).Boot();
        device.Rename(name);
        device.Save(Device.ProfileJson(gold: 0), trophies);
        return device;
    }

    [Fact]
    public void The_top_list_follows_saves_and_names_and_survives_a_restart()
    {
        using var folder = new ServerFolder();
        string[] expected = ["0 Cyd 30", "1 Annie 20", "2 Bob 20", "3 Dee -5"];
        using (var backend = Backend.Open(folder.Path))
        {
            var ann = Player(backend, "Ann", 40);
            Player(backend, "Bob", 20);
            Player(backend, "Cyd", 10).Save(Device.ProfileJson(gold: 0), trophies: 30);
            Player(backend, "Dee", -5);
            // Ann drops to 20 after Bob has saved his 20 and still comes before him, so the time
            // of the save does not settle a tie.
            ann.Save(Device.ProfileJson(gold: 0), trophies: 20);
            ann.Rename("Annie");

            Assert.Equal(expected, ann.Board(Top, 20));
            Assert.Equal(expected[1..3], ann.Board(Top, 2, start: 1));
            Assert.Empty(ann.Board(Top, 20, start: 99));
        }

        using var restarted = Backend.Open(folder.Path);
        // Eve has no saved trophies, so she can read the top list but has no place to centre a
        // list on.
        var neverSaved = new Device(restarted, "Eve").Boot();
        Assert.Equal(expected, neverSaved.Board(Top, 20));
        Assert.Empty(neverSaved.Board(Around, 10));
    }

    [Theory]
    [InlineData(0, 3, 0, 3)]
    [InlineData(4, 3, 3, 3)]
    [InlineData(7, 3, 5, 3)]
    [InlineData(7, 10, 0, 8)]
    public void The_list_around_a_player_is_centred_as_far_as_the_ends_allow(int player, int asked, int first, int count)
    {
        using var backend = Backend.InMemory();
        // Player i saves 100 - i trophies and so stands at position i. Three rows around player 7
        // are 5, 6 and 7, because the window slides back from the end.
        var players = Enumerable.Range(0, 8).Select(i => Player(backend, $"No {i}", 100 - i)).ToList();

        Assert.Equal(
            Enumerable.Range(first, count).Select(i => $"{i} No {i} {100 - i}"),
            players[player].Board(Around, asked));
    }
}
