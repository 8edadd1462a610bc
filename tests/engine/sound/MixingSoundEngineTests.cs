/*
 * Checks how the sound engine turns an event and its source's position into loudness on the left
 * and right. Hear spawns a source in the client's scene, posts the event there, and measures 0.3
 * seconds from an offline output. The results are compared with one another, since the camera set
 * up by the constructor decides what counts as near, left or right.
 */
using Ketra.Content;
using static Ketra.Game.Audio.EVENTS;

namespace Ketra.Tests.Sounds;

public sealed class MixingSoundEngineTests : IDisposable
{
    readonly World world = new();
    /// <summary>
    /// From a height of 14, a view tilted down by 55 degrees meets the ground 14 / tan 55 = 9.8
    /// ahead, and 0.2 + 9.8 = 10.
    /// </summary>
    readonly Client client;

    // The camera looks down at (10, 0, 10).
    public MixingSoundEngineTests() =>
        client = world.LaunchScene(() => [Obj("Camera", new Camera()).At(10, 14, 0.2f).Turned(55, 0, 0)]);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Others_are_panned_and_fade_with_distance_from_where_the_camera_looks()
    {
        var middle = Hear(BATTLE_BOMB_DROP, 10, 10);
        var left = Hear(BATTLE_BOMB_DROP, 4, 10);
        var right = Hear(BATTLE_BOMB_DROP, 16, 10);

        Assert.Equal(middle.Left, middle.Right, 0.001f);
        Assert.True(left.Left > 2 * left.Right);
        Assert.True(right.Right > 2 * right.Left);
        Assert.InRange(Hear(BATTLE_BOMB_DROP, 10, 20).Left / middle.Left, 0.1f, 0.5f);
        Assert.Equal((0, 0), Hear(BATTLE_BOMB_DROP, 10, 40));
    }

    [Fact]
    public void Own_sounds_are_near_and_centred_wherever_they_happen() =>
        Assert.Equal(Hear(BATTLE_BOMB_DROP_OWN, 10, 10), Hear(BATTLE_BOMB_DROP_OWN, 50, 40));

    [Fact]
    public void An_unknown_event_is_logged_and_ignored()
    {
        Assert.Equal((0, 0), Hear(0xBAD, 10, 10));
        Assert.Contains(client.Log, entry => entry.Level == LogLevel.Warning && entry.Text.Contains("0x00000BAD"));
    }

    [Fact]
    public void A_parameter_is_set_by_its_name() =>
        Assert.Equal((0, 0), Hear(BATTLE_BOMB_DROP_OWN, 10, 10, engine => engine.SetParameter("rtpc_volume_sfx", 0)));

    (float Left, float Right) Hear(uint id, float x, float z, Action<ISoundEngine>? prepare = null)
    {
        // A mixer and engine of its own keep sounds and parameters of earlier calls out of the
        // measurement.
        var output = new OfflineOutput();
        var engine = new MixingSoundEngine(SoundBank.Cues, output);
        prepare?.Invoke(engine);
        engine.PostEvent(id, client.App.Scenes.Spawn(Obj("Source").At(x, 0, z)));
        var heard = output.Mixer.Hear(0.3f);
        return (heard.Side(0).Loudness(), heard.Side(1).Loudness());
    }

    sealed class OfflineOutput : ISoundOutput
    {
        public Mixer Mixer { get; } = new();

        public bool IsSuspended { get; set; }

        /// <summary>
        /// Nothing to do, as Hear draws the samples from the mixer itself.
        /// </summary>
        public void Feed() { }
    }
}
