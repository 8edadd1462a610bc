using Ketra.Content;
using Ketra.Game.Match;

namespace Ketra.Tests.Bots;

/// <summary>
/// A running match of the hero and one bot, on a bare floor with a plan laid over its centre: # and + are walls, * is a
/// fresh bomb, c a coin, H the hero and B the bot. Whoever is not on the plan waits in a far corner.
/// </summary>
sealed class Sandbox : IDisposable
{
    /// <param name="plan">Rows from the top, separated by slashes.</param>
    public Sandbox(string plan)
    {
        World.Server.SetSetting("DebugBuild", true);
        Client = World.StartMatch(1, MatchScenes.Large)[0];
        Game.BotsActive.Value = false;
        Hero = Client.BodyOf(Client.Character);
        Bot = Client.BodyOf(Game.Players[1]);
        foreach (var other in Game.Players.Skip(2))
            other.Health.Value = 0;
        foreach (var wall in Client.App.Scenes.FindAll<GameBoardEntity>())
            wall.Object.Destroy();
        Put('H', new(1, 1));
        Put('B', new(23, 21));

        // Past the bots' first idling, and up to the frame before they decide on both a step and a bomb.
        World.Run(3);
        World.RunUntil(() => Client.App.Time.Frame % 60 == 58);
        var rows = plan.Split('/');
        foreach (var (down, row) in rows.Index())
        {
            foreach (var (across, sign) in row.Index())
                Put(sign, PlayArea.CenterCell + new IVector2(across - row.Length / 2, rows.Length / 2 - down));
        }
        World.Step();
    }

    public World World { get; } = new();
    public Client Client { get; }
    public PlayerController Hero { get; }
    public PlayerController Bot { get; }
    public GameController Game => Client.Game;

    public void Put(char sign, IVector2 cell)
    {
        switch (sign)
        {
            case 'H' or 'B':
                (sign == 'H' ? Hero : Bot).Transform.Position = cell.to3D();
                break;
            case '#':
                Client.App.Scenes.Spawn(BoardTemplates.HardWall(cell));
                break;
            case '+' or 'c':
                Game.Board.SetFlag(sign == '+' ? EntityType.SoftWall : EntityType.CollectibleCoin, cell);
                break;
            case '*':
                var pool = MatchDeps.Current.PoolManager.GetPool(BoardTemplates.Bomb);
                var dropper = Client.BodyOf(Game.Players[^1]).Require<DropBombBehaviour>();
                pool.GetPooledObject(cell.to3D())!.Require<Bomb>().Init(0, Game.Players[^1], pool, dropper);
                break;
        }
    }

    /// <summary>Holds the safe box at a square around the centre cell, and waits until the characters feel it.</summary>
    public void CloseLava(float side)
    {
        Client.Find<PlayAreaShrinkingBehaviour>().Enabled = false;
        Client.Find<PlayArea>().Collider.Size = new(side, 10, side);
        World.Step(60);
    }

    public void Dispose() => World.Dispose();
}
