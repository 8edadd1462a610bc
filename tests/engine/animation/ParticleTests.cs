/*
 * Checks particle systems inside a running world: bursts and reuse, steady emission between play
 * and stop, and reports on entering a volume. Each test builds its own world and counts the
 * particles left alive.
 */
namespace Ketra.Tests.Engine;

public sealed class ParticleTests
{
    [Fact]
    public void A_pooled_effect_bursts_where_it_is_put_and_dies_away()
    {
        using var world = new World();
        var style = new ParticleStyle { Burst = 30, MaxParticles = 20, Speed = (1, 2), Lifetime = (0.2f, 0.5f) };
        var effect = world.LaunchScene(() => [Obj("Puff", new ParticleSystem(style)).Inactive()]).Find<ParticleSystem>();

        // The second round reuses the same object at another place. It is moved after being
        // switched on, so the burst must take its position at the step and not on activation.
        for (var x = 10; x <= 20; x += 10)
        {
            effect.Object.SetActive(true);
            effect.Object.At(x, 0, 0);
            world.Step();
            Assert.Equal(20, effect.Particles.Length);
            Assert.All(effect.Particles.ToArray(), particle => Assert.Equal(x, particle.Position.X, 0.1f));
            world.Run(0.5);
            Assert.Equal(0, effect.Particles.Length);
            effect.Object.SetActive(false);
        }
    }

    [Fact]
    public void A_rate_runs_from_play_to_stop_and_leaves_the_draws_of_the_game_alone()
    {
        // Both runs draw the game's next random number after the same time, so smoke that used up
        // numbers from the game's generator would make them differ.
        Assert.Equal(NextDrawAfterSmoke(rate: 0), NextDrawAfterSmoke(rate: 15));

        static float NextDrawAfterSmoke(int rate)
        {
            using var world = new World();
            var style = new ParticleStyle { Rate = rate, Lifetime = (8, 9) };
            var client = world.LaunchScene(() => [Obj("Smoke", new ParticleSystem(style) { PlayOnEnable = false })]);
            var smoke = client.Find<ParticleSystem>();
            world.Run(1);
            smoke.Play();
            world.Run(2);
            smoke.Stop();
            world.Run(1);
            // Two seconds of emission count, and the shortest lifetime of 8 seconds outlasts the
            // run, so a rate of 15 leaves 30 alive.
            Assert.Equal(2 * rate, smoke.Particles.Length);
            return client.App.Random.Value;
        }
    }

    [Fact]
    public void Each_particle_is_reported_once_on_entering_a_volume_and_can_be_ended_there()
    {
        using var world = new World();
        var coins = world.LaunchScene(() =>
        [
            Obj("Purse", new BoxCollider().As(out var purse)).At(0, 2, 0),
            Obj("Coins", new ParticleSystem(new() { Angle = 0, Lifetime = 9 }) { TriggerVolumes = [purse] }),
        ]).Find<ParticleSystem>();
        var arrived = 0;
        // The first arrival is ended, and the others get their lifetime refilled.
        coins.EnteredTrigger += (ref particle) => particle.RemainingLifetime = ++arrived == 1 ? 0 : 9;

        coins.Emit(4);
        // Moved aside, this one misses the purse. Three of the four arrive, and three remain: the
        // one that missed and two that were not ended.
        coins.Particles[0].Position.X = 5;
        world.Run(2);

        Assert.Equal((3, 3), (arrived, coins.Particles.Length));
    }
}
