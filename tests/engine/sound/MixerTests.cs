/*
 * Renders sound offline and measures the samples for loudness, pitch and sameness. A test posts
 * cues or events to a Mixer, skips time with Wait, and takes samples with Hear, from which Side
 * picks the left (0) or right (1) channel. Both move the mixer's time on, so the order and length
 * of the calls decide which stretch is measured.
 */
using Ketra.Game.Audio;
using static Ketra.Game.Audio.EVENTS;
using static Ketra.Tests.Sounds.Listening;

namespace Ketra.Tests.Sounds;

public class MixerTests
{
    static readonly SoundBus Bus = new(null);
    static readonly SoundChannel Channel = new(fadeInSeconds: 0.5f, fadeOutSeconds: 0.5f);
    static readonly Patch Tone = new(Waveform.Sine, new(0.001f, 0.1f, 1, 0.01f)) { Gain = 0.02f };

    /// <summary>
    /// A looping sine at note 69, which is 440 Hz, on a channel that all drones share, so that a
    /// new one replaces the last.
    /// </summary>
    static SoundCue Drone(float pan) =>
        new(new Sound(Bus, () => new([new(Tone with { Pan = pan }, 0, 10, 69)], 10, loopStart: 0)) { Channel = Channel });

    [Fact]
    public void A_note_sounds_at_its_pitch()
    {
        var mixer = new Mixer();
        mixer.Post(Drone(-1), SoundPlacement.Centre);

        var left = mixer.Wait(0.1f).Hear(1).Side(0).ToArray();

        // Counts the rises through zero in one second, which equals the frequency. The margin of
        // one allows for a wave cut at either end.
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair is { First: < 0, Second: >= 0 }), 439, 441);
    }

    [Fact]
    public void The_next_sound_on_a_channel_cross_fades_with_the_last()
    {
        var mixer = new Mixer();
        mixer.Post(Drone(-1), SoundPlacement.Centre);
        var full = mixer.Hear(1).Side(0).Loudness();

        mixer.Post(Drone(1), SoundPlacement.Centre);
        // This window covers 0.2 to 0.3 seconds of a fade of 0.5, so both sides are near half. The
        // next covers 0.6 to 0.7, when the fade is over.
        var halfway = mixer.Wait(0.2f).Hear(0.1f);
        var after = mixer.Wait(0.3f).Hear(0.1f);

        Assert.InRange(halfway.Side(0).Loudness() / full, 0.4f, 0.6f);
        Assert.InRange(halfway.Side(1).Loudness() / full, 0.4f, 0.6f);
        Assert.InRange(after.Side(0).Loudness() / full, 0, 0.001f);
        Assert.InRange(after.Side(1).Loudness() / full, 0.95f, 1.05f);
    }

    [Fact]
    public void Posting_the_tune_that_is_playing_does_not_restart_it()
    {
        var undisturbed = new Mixer().Post(MUSIC_MAIN_THEME).Wait(1).Hear(1);

        Assert.Equal(undisturbed, new Mixer().Post(MUSIC_MAIN_THEME).Wait(1).Post(MUSIC_MAIN_THEME).Hear(1));
    }

    [Fact]
    public void Paused_music_goes_on_from_where_it_stood()
    {
        float[] AfterPause(float seconds) =>
            new Mixer().Post(MUSIC_MENU).Wait(1).Post(MUSIC_PAUSE).Wait(seconds).Post(MUSIC_PLAY).Hear(1);

        Assert.True(AfterPause(4).Loudness() > Audible);
        // Pauses of different length must lead to the same samples, which shows that the tune does
        // not advance meanwhile.
        Assert.InRange(AfterPause(4).Distance(AfterPause(7)), 0, Silent);
    }

    [Fact]
    public void Muted_music_comes_back_with_the_volume()
    {
        var mixer = new Mixer().Post(MUSIC_MENU).Wait(1).Set(GAME_PARAMETERS.RTPC_VOLUME_MUSIC, 0).Wait(3);
        Assert.InRange(mixer.Hear(0.5f).Loudness(), 0, Silent);

        Assert.True(mixer.Set(GAME_PARAMETERS.RTPC_VOLUME_MUSIC, 100).Hear(1).Loudness() > Audible);
    }

    [Fact]
    public void A_near_sound_takes_the_place_of_distant_ones_at_its_limit()
    {
        var mixer = new Mixer();
        for (var i = 0; i < 20; i++)
            mixer.Post(BATTLE_EXPLOSION_BASIC, new(0.1f, -1));

        var heard = mixer.Post(BATTLE_EXPLOSION_BASIC, new(1, 1)).Hear(0.3f);

        Assert.True(heard.Side(1).Loudness() > heard.Side(0).Loudness());
    }

    [Fact]
    public void A_flood_of_effects_leaves_voices_for_the_music()
    {
        var mixer = new Mixer();
        // The 500 notes have no gain, so whatever is heard below comes from the drone, which must
        // still get a voice.
        var swarm = new Score(Enumerable.Repeat(new ScoreNote(Tone with { Gain = 0 }, 0, 5, 60), 500), 5);
        mixer.Post(new(new Sound(Bus, () => swarm)), SoundPlacement.Centre);

        mixer.Wait(0.1f).Post(Drone(0), SoundPlacement.Centre);

        Assert.True(mixer.Hear(0.2f).Loudness() > Audible);
    }
}
