using Ketra.Game.Match;
using Ketra.Game.Progression;

namespace Ketra.Tests.Match;

public sealed class PickupTests
{
    [Fact]
    public void Each_pickup_gives_its_gain_up_to_the_limit_and_the_others_hear_of_it()
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        var told = guest.Record(guest.Get<PlayerGoalEvents>().CollectedPowerUp);
        CollectibleType[] types =
            [CollectibleType.Bomb, CollectibleType.Fire, CollectibleType.Speed, CollectibleType.Health, CollectibleType.Coin];
        guest.Do(() => guest.Character.Bombs.Value = 10);
        guest.Hurt(5);
        guest.MoveTo(12, 11);

        Array.ForEach(types, type => host.Drop(type, 12, 11));
        world.Run(1);

        var seen = host.ViewOf(guest);
        Assert.Equal((10, 2, 1, 100), (seen.Bombs.Value, seen.Fire.Value, seen.SpeedUpsCollected.Value, seen.Health.Value));
        Assert.Equal((1, 5), (guest.Game.LocalGold.Value, guest.Game.LocalCollectedCollectibles.Value));
        Assert.Equal(types, told.Order());
        Assert.Empty(guest.All<Collectible>());
    }

    [Fact]
    public void A_pickup_that_two_reach_at_once_goes_to_one()
    {
        using var world = new World();
        var players = world.StartMatch(3, MatchScenes.Large, idleBots: true);
        players.ForEach(player => player.Line.Delay = 0.05);
        players[0].Drop(CollectibleType.Fire, 12, 11);
        world.Run(0.5);

        players[1].Place(players[1].Character, 12, 11);
        players[2].Place(players[2].Character, 12, 11);
        world.Run(1);

        Assert.Equal([1, 1, 2], players.Select(player => player.Character.Fire.Value).Order());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void About_three_crates_in_ten_leave_a_pickup_if_there_are_any_to_leave(bool hasPickups)
    {
        using var world = new World();
        var (host, guest) = world.StartMatchForTwo();
        var walls = host.All<SoftWall>();
        if (!hasPickups)
            host.Find<CollectibleProvider>().Collectibles = [];

        host.Do(() => walls.ForEach(wall => wall.TakeDamage(new(1, null))));
        world.Run(1);

        Assert.Empty(guest.All<SoftWall>());
        Assert.Equal(hasPickups ? 0.3 : 0, (double)guest.All<Collectible>().Count / walls.Count, 0.12);
        Assert.Equal(host.Map(EntityType.Collectibles), guest.Map(EntityType.Collectibles));
    }
}
