using Ketra.Game.Match;
using static Ketra.Game.Match.GameController;

namespace Ketra.Rig;

/// <summary>Holds what every client of a run sees, and is paid, against what must be true whatever goes wrong.</summary>
sealed class Referee(SoakRun run)
{
    /// <summary>The longest that news of a healing can be under way to a client that stays in the room.</summary>
    const double NewsSeconds = 15;

    readonly Dictionary<(string Room, IVector2 Cell), string> grants = [];
    readonly List<(string Room, int PlayerId, double At)> healings = [];
    readonly Dictionary<(SoakPlayer Viewer, int PlayerId), Sighting> sightings = [];
    readonly Dictionary<string, (string Viewer, string Outcome)> verdicts = [];
    readonly Dictionary<(string Room, int PlayerId), int> ranks = [];

    public void WatchPickups(SoakPlayer viewer, GameController game) => game.PickupsGranted.Subscribe(grant =>
    {
        // A wall leaves one pick-up at most, so its cell names it even if two masters made one each.
        var (room, receiver) = (game.Network.Room!.Name, $"{grant.Receiver.PlayerId} on {viewer.Client.Name}");
        run.Count("Pickup");
        if (!grants.TryAdd((room, grant.Cell), receiver))
            run.Fail($"the pick-up at {grant.Cell} went to {grants[(room, grant.Cell)]} and again to {receiver}");
        if (grant.Type == CollectibleType.Health)
            healings.Add((room, grant.Receiver.PlayerId, run.Now));
    });

    /// <summary>For every frame that the viewer spends in a room.</summary>
    public void Watch(SoakPlayer viewer, GameController game)
    {
        if (game.State.Value == GameState.WaitingForPlayers)
            return;

        foreach (var character in game.Players)
            WatchHealth(viewer, game, character);
        if (viewer.Client.App.Time.Frame % (2 * GameTime.FramesPerSecond) == 0)
            CountCharacters(viewer, game);
    }

    /// <summary>Takes down how a match ended for a player who saw it through.</summary>
    public void TakeVerdict(SoakPlayer viewer, GameController game)
    {
        var places = string.Join(' ', game.Players.Select(character => character.EndRank.Value));
        var walls = viewer.Client.App.Scenes.FindAll<SoftWall>().Select(wall => wall.View.Id).Order();
        var outcome = $"winner {game.WinnerId.Value}, ranks {places}, walls {string.Join(' ', walls)}";
        var room = game.Network.Room!.Name;
        game.Players.ForEach(character => ranks[(room, character.PlayerId)] = character.EndRank.Value);
        run.Count("Verdict");
        run.Note($"{viewer.Client.Name} in {room}: {outcome}");

        if (!verdicts.TryAdd(room, (viewer.Client.Name, outcome)) && verdicts[room].Outcome != outcome)
            run.Fail($"{viewer.Client.Name} and {verdicts[room].Viewer} disagree on the outcome");
        if (game.Players.Exists(character => character.EndRank.Value == 0))
            run.Fail($"{viewer.Client.Name} sees a character without a rank");
        // Two who die last in one blast share first place, and neither has won.
        var firsts = game.Players.FindAll(character => character.EndRank.Value == 1);
        if (firsts is [var first] ? first != game.Winner.Value : game.Winner.Value is not null)
            run.Fail($"{viewer.Client.Name} sees a first place that is not the winner's");
        if (viewer.Payments is not [var paid] || paid.Rank != game.LocalPlayer.Value!.EndRank.Value)
            run.Fail($"{viewer.Client.Name} was not paid for the rank on its screen");
    }

    /// <summary>For when the player is back in the lobby and the backend has been well for a while.</summary>
    public void CheckRewards(SoakPlayer player)
    {
        var (client, name) = (player.Client, player.Client.Name);
        if (player.Payments.Count > 1 || player is { HasPlayed: true, HasGivenUp: false, Payments.Count: 0 })
            run.Fail($"{name} was ranked {player.Payments.Count} times");
        if (!player.HasPlayed)
            return;
        if (player.Payments is [var paid] && ranks.TryGetValue(paid.Seat, out var rank) && rank != paid.Rank)
            run.Fail($"{name} was paid for rank {paid.Rank}, but the others saw rank {rank}");

        var cloud = client.CloudCopy();
        var held = (client.Player.LifetimeMatches.Value, client.Player.Experience.Value, client.Player.Gold.Value);
        var stored = (cloud["LifetimeMatches"]!.Int, cloud["Experience"]!.Long, cloud["Gold"]!.Long);
        var earned = (player.Payments.Count, player.Payments.Sum(paid => (long)paid.Experience),
            player.GoldBefore + player.Payments.Sum(paid => paid.Gold));

        // A crash may come before the save.
        if (held != earned && !(player.HasCrashed && held == (0, 0, player.GoldBefore)))
            run.Fail($"{name} earned {earned} in matches, experience and gold, but holds {held}");
        if (stored != held)
            run.Fail($"{name} holds {held} in matches, experience and gold, but the cloud has {stored}");
        if (player.Payments.Count > 0)
            run.Count("Reward");
    }

    /// <summary>Every player here is honest, so none of them may have a bomb or a character's object turned away.</summary>
    public void CheckRefusals(SoakPlayer player)
    {
        foreach (var line in player.Client.Log)
        {
            if (line.Text.StartsWith("Ignored the call BombDropped ", StringComparison.Ordinal)
                || line.Text.Contains(": its character has one already", StringComparison.Ordinal))
                run.Fail($"{player.Client.Name} turned away what an honest player did. {line.Text}");
        }
    }

    void WatchHealth(SoakPlayer viewer, GameController game, CharacterData character)
    {
        var (health, frame, isMaster) = (character.Health.Value, viewer.Client.App.Time.Frame, game.Network.IsMaster);
        var key = (viewer, character.PlayerId);

        // What a master did to others' characters after its line went dead never happened, and the room's news puts
        // it right once the line is back, or once the player is back in the room.
        if (!sightings.TryGetValue(key, out var last) || last.Character != character && last.WasAsMaster)
        {
            last = new(character, health, run.Now, frame, HealedAt: 0, WasAsMaster: false, ByMaster: false,
                IsUnheard: false);
        }
        var isUnheard = health == last.Health ? last.IsUnheard : isMaster && viewer.Client.Line.IsCut;

        var healedAt = last.HealedAt;
        if (health > last.Health && !last.IsUnheard)
        {
            var after = Math.Max(last.HealedAt, last.At - NewsSeconds);
            healedAt = FirstHealing(game.Network.Room!.Name, character, after);
            if (last.Health <= 0 || healedAt == 0)
                run.Fail(
                    $"{viewer.Client.Name} saw the health of {character.PlayerId} rise from {last.Health} to {health}");
        }

        // A master can hear that it lost the role in the same frame as the last news that it acted on as master, such
        // as the receipt that hands a bot its pick-up, so what changed in its first frame without the role is its own.
        var justLostRole = last.ByMaster && frame == last.Frame + 1;
        var isAsMaster = !character.IsLocal.Value && (isMaster
            || last.Character == character && last.WasAsMaster && (health == last.Health || justLostRole));
        sightings[key] = new(character, health, run.Now, frame, healedAt, isAsMaster, isMaster, isUnheard);
    }

    double FirstHealing(string room, CharacterData character, double after) =>
        healings.Find(healing => healing.Room == room && healing.PlayerId == character.PlayerId && healing.At > after).At;

    void CountCharacters(SoakPlayer viewer, GameController game)
    {
        var roots = viewer.Client.App.Scenes.Active.Roots;
        IEnumerable<CharacterData?>[] lists =
        [
            game.Players,
            roots.Select(root => root.GetComponent<PlayerController>()?.data),
            roots.Select(root => root.GetComponent<PlayerDataSynchronizer>()?.data),
        ];
        foreach (var list in lists)
        {
            var ids = list.OfType<CharacterData>().Select(character => character.PlayerId).ToList();
            if (ids.Count != MatchRoom.Capacity || ids.Distinct().Count() != ids.Count)
                run.Fail($"{viewer.Client.Name} has the characters {string.Join(' ', ids)}");
        }
    }

    /// <param name="WasAsMaster">The health is what this client made of the character as master, or left as it was.</param>
    /// <param name="ByMaster">This client was the master when it saw it.</param>
    readonly record struct Sighting(
        CharacterData Character, int Health, double At, long Frame, double HealedAt, bool WasAsMaster, bool ByMaster,
        bool IsUnheard);
}
