/*
 * Checks how pickups are collected, left behind by broken crates and drawn by weight, by playing
 * matches inside a simulated World. The tests change the match through one client, let world.Run
 * carry the effect over the lines, and then compare what the clients hold. Random outcomes are
 * judged by their share of many tries, so those assertions carry a tolerance.
 */
using Ketra.Content;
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
        // Ten bombs and 95 health set two gains against their limits: the bomb pickup must leave
        // 10 as it is, and the health pickup must stop at 100.
        guest.Do(() => guest.Character.Bombs.Value = 10);
        guest.Hurt(5);
        guest.MoveTo(12, 11);

        Array.ForEach(types, type => host.Drop(type, 12, 11));
        world.Run(1);

        var seen = host.ViewOf(guest);
        Assert.Equal((10, 2, 1, 100), (seen.Bombs.Value, seen.Fire.Value, seen.SpeedUpsCollected.Value, seen.Health.Value));
        Assert.Equal((1, 5), (guest.Game.LocalGold.Value, guest.Game.LocalCollectedCollectibles.Value));
        // The order of collecting is left open: what was told is sorted by enum value, so types
        // has to be listed in that order.
        Assert.Equal(types, told.Order());
        Assert.Empty(guest.All<Collectible>());
    }

    [Fact]
    public void A_pickup_that_two_reach_at_once_goes_to_one()
    {
        using var world = new World();
        var players = world.StartMatch(3, MatchScenes.Large, idleBots: true);
        // The delay leaves a moment in which both players stand on the cell before either can hear
        // who got the pickup.
        players.ForEach(player => player.Line.Delay = 0.05);
        players[0].Drop(CollectibleType.Fire, 12, 11);
        world.Run(0.5);

        players[1].Place(players[1].Character, 12, 11);
        players[2].Place(players[2].Character, 12, 11);
        world.Run(1);

        // Fire starts at 1, so the sorted values say that one of the two gained a step, without
        // saying which.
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
        // For 0.3 a share from 0.18 to 0.42 of the broken walls passes.
        Assert.Equal(hasPickups ? 0.3 : 0, (double)guest.All<Collectible>().Count / walls.Count, 0.12);
        Assert.Equal(host.Map(EntityType.Collectibles), guest.Map(EntityType.Collectibles));
    }

    // Each weight runs in a straight line from its first value to its last over the provider's time.
    [Theory]
    [InlineData(new[] { 1f, 0, 3 }, new[] { 1f, 0, 3 }, 0.5f, new[] { 0.25, 0, 0.75 })]
    [InlineData(new[] { 0f, 0, 0 }, new[] { 0f, 0, 0 }, 0.5f, new[] { 1.0, 0, 0 })]
    [InlineData(new[] { 1f, 0, 0 }, new[] { 0f, 0, 1 }, 0.25f, new[] { 0.75, 0, 0.25 })]
    [InlineData(new[] { 1f, 0, 0 }, new[] { 0f, 0, 1 }, 4f, new[] { 0.0, 0, 1 })]
    public void A_pickup_is_drawn_by_its_weight_at_the_share_of_the_time_gone(
        float[] first, float[] last, float timeShare, double[] shares)
    {
        const int Draws = 4000;
        using var world = new World();
        var host = world.StartMatch(1)[0];
        world.Run(2);
        var provider = host.Find<CollectibleProvider>();
        var templates = BoardTemplates.Pickups.Take(first.Length).Select(pickup => pickup.Template).ToArray();
        provider.Collectibles =
            [.. templates.Select((template, i) => new CollectibleProvider.WeightToTemplate(
                Curve.Linear((0, first[i]), (1, last[i])), template))];

        var drawn = new List<Template?>();
        host.Do(() =>
        {
            // Dividing the time gone by the share sets how far along the curves the draw falls: at
            // 2 seconds and 0.25, MaxTime is 8 and the weights are 0.75 and 0.25. A share of 4
            // lies past the end and must give the last weights. The game time must be above zero
            // here, hence the run before.
            provider.MaxTime = host.Game.gameTime() / timeShare;
            for (var i = 0; i < Draws; i++)
                drawn.Add(provider.GetRandomCollectibleTemplate());
        });

        var counted = templates.Select(template => (double)drawn.Count(pick => pick == template) / Draws);
        // At 4000 draws a share of 0.25 has a standard deviation of about 0.007, so 0.03 leaves
        // more than four of them. With all weights at zero the first template is expected each
        // time.
        Assert.All(shares.Zip(counted), pair => Assert.Equal(pair.First, pair.Second, tolerance: 0.03));
        provider.Collectibles = [];
        host.Do(() => Assert.Null(provider.GetRandomCollectibleTemplate()));
    }
}
