using Ketra.Game.Match;

namespace Ketra.Rig;

/// <summary>Takes players of the real game into a match, and does to them what happens there.</summary>
public static class MatchDriver
{
    extension(World world)
    {
        /// <summary>New players in one waiting room; the first is its master.</summary>
        /// <param name="arena">One of the layouts of <see cref="MatchScenes"/>; left to chance when null.</param>
        /// <param name="idleBots">The free seats are taken by characters that only stand there.</param>
        public List<Client> GatherPlayers(int count, string? arena = null, bool idleBots = false)
        {
            if (idleBots)
                world.Server.SetSetting("UseLegacyBots", false);
            var players = Enumerable.Range(0, count).Select(_ => world.LaunchToMain()).ToList();
            players[0].EnterRoom(arena);
            foreach (var guest in players.Skip(1))
                guest.EnterRoom();
            return players;
        }

        /// <summary>New players whose match has just begun; the first is its master.</summary>
        /// <inheritdoc cref="GatherPlayers"/>
        public List<Client> StartMatch(int count = 1, string? arena = null, bool idleBots = false)
        {
            var players = world.GatherPlayers(count, arena, idleBots);
            players[0].Do(players[0].Game.Autojoin.StartGame);
            world.RunUntil(() => players.TrueForAll(player => player.IsInMatch));
            return players;
        }

        /// <summary>A match among idle bots, in which nothing happens unless it is made to.</summary>
        public (Client Host, Client Guest) StartMatchForTwo(string arena = MatchScenes.Large)
        {
            var players = world.StartMatch(2, arena, idleBots: true);
            return (players[0], players[1]);
        }
    }

    extension(Client client)
    {
        /// <summary>The match controller; a rejoin brings a new one.</summary>
        public GameController Game => client.Get<GameController>();

        public List<CharacterData> Characters => client.Game.Players;

        /// <summary>The player's own character.</summary>
        public CharacterData Character => client.Game.LocalPlayer.Value!;

        public bool IsInRoom => client.SceneName == MatchScenes.Base && client.App.Network.IsCaughtUp;

        /// <summary>In the room of a match that has begun, and in control of its own character.</summary>
        public bool IsInMatch => client.IsInRoom && client.Game.State.Value >= GameController.GameState.Started
            && client.BodyOf(client.Character).View.IsMine;

        /// <summary>The object of a character on this client, also once it is hidden.</summary>
        public PlayerController BodyOf(CharacterData character) =>
            client.App.Scenes.FindAll<PlayerController>(includeInactive: true)
                .Single(body => body.data.PlayerId == character.PlayerId);

        /// <summary>This client's copy of another player's character.</summary>
        public CharacterData ViewOf(Client other) => client.Game.CharacterOf(other.App.Network.LocalPlayer.Number)!;

        /// <summary>Opens the match scene, as Play does, and runs until the player is in a room.</summary>
        /// <param name="arena">The layout to go on trying for, as the first in a room.</param>
        public Client EnterRoom(string? arena = null)
        {
            client.Do(() => client.App.Scenes.Load(MatchScenes.Base));
            client.World.RunUntil(() => client.IsInRoom);
            return arena is null || client.App.Scenes.IsLoaded(arena) ? client : client.LeaveMatch().EnterRoom(arena);
        }

        public Client LeaveMatch()
        {
            client.Do(client.Game.Autojoin.Leave);
            client.World.RunUntil(() => client.SceneName != MatchScenes.Base);
            return client;
        }

        public void Hurt(int amount, object? source = null) =>
            client.Do(() => client.Character.TakeDamages.OnNext(new(amount, source)));

        /// <summary>Puts the player's character on a cell, and runs until all have seen it there.</summary>
        public void MoveTo(float x, float y)
        {
            client.Do(() => client.BodyOf(client.Character).Transform.Position = new(x, 0, y));
            client.World.Run(0.5);
        }

        public void DropBomb() => client.Do(client.BodyOf(client.Character).Require<DropBombBehaviour>().LocalDropBomb);

        /// <summary>
        /// Lays a trail of long-flamed bombs through the large arena's middle, and runs until the first is due.
        /// </summary>
        public Client LayChainOfBombs()
        {
            client.Do(() => (client.Character.Bombs.Value, client.Character.Fire.Value) = (6, 4));
            foreach (var (x, y) in new[] { (9, 9), (9, 12), (12, 12), (15, 12), (15, 9) })
            {
                client.MoveTo(x, y);
                client.DropBomb();
            }
            client.MoveTo(12, 10);
            client.World.Run(0.55);
            return client;
        }

        /// <summary>Runs a match to that second of play, healing the player all the while.</summary>
        public Client SurviveUntil(float gameTime)
        {
            client.World.RunUntil(() =>
            {
                client.Do(() => client.Game.LocalPlayer.Value?.Health.Value = 100);
                return client.IsInMatch && client.Game.gameTime() >= gameTime;
            }, maxSeconds: gameTime + 60);
            return client;
        }

        /// <summary>Cuts the line for so long, and has the game notice at once instead of after its time-out.</summary>
        public void LoseConnection(double seconds)
        {
            client.Line.Cut(seconds);
            client.Do(client.App.Network.Disconnect);
        }

        /// <summary>Minimises the window, runs the world for so long, and restores it.</summary>
        public void Minimise(double seconds)
        {
            client.App.SetPaused(true);
            client.World.Run(seconds);
            client.App.SetPaused(false);
        }
    }
}
