/*
 * Plays the events of SoundBank through a Mixer and holds the result to limits on peak and
 * loudness. Each test builds new mixers, sets parameters and posts events through the Listening
 * helpers, then measures what Hear returns. The limits Audible and Silent come from there too.
 */
using Ketra.Content;
using Ketra.Game.Audio;
using static Ketra.Game.Audio.EVENTS;
using static Ketra.Game.Audio.GAME_PARAMETERS;
using static Ketra.Tests.Sounds.Listening;

namespace Ketra.Tests.Sounds;

public class SoundBankTests
{
    [Fact]
    public void Every_event_is_audible_without_clipping_and_ends_unless_it_loops()
    {
        uint[] controls = [MUSIC_PAUSE, MUSIC_PLAY, WORLDMAP_AMBIENCE_STOP];
        Assert.All(typeof(EVENTS).GetFields(), field =>
        {
            var id = (uint)field.GetValue(null)!;
            // Holds both ways: the three control events play nothing themselves, and every other
            // event must have something to play.
            Assert.Equal(controls.Contains(id), SoundBank.Cues[id].Plays is null);
            // Control events have no score and loops have a LoopStart, so both leave here and only
            // sounds that end by themselves are rendered.
            if (SoundBank.Cues[id].Plays?.Score is not { LoopStart: null } score)
                return;
            var mixer = new Mixer().Post(id);
            Assert.InRange(mixer.Hear(score.Length + 0.1f).Peak(), 0.05f, 0.9f);
            // The score is over by now; 2.5 seconds more are allowed for what still rings before
            // silence is demanded.
            Assert.InRange(mixer.Wait(2.5f).Hear(0.1f).Loudness(), 0, Silent);
        });
    }

    [Theory]
    [InlineData(MUSIC_MAIN_THEME)]
    [InlineData(MUSIC_MENU)]
    [InlineData(MUSIC_LOBBY)]
    [InlineData(MUSIC_BATTLE_BEGIN)]
    [InlineData(MUSIC_BATTLE_THRILLER)]
    [InlineData(MUSIC_BATTLE_OVER)]
    [InlineData(WORLDMAP_MAIN_AMBIENCE)]
    [InlineData(WORLDMAP_MAGICAL_FOREST_AMBIENCE)]
    [InlineData(WORLDMAP_OFFICE_ISLAND_AMBIENCE)]
    [InlineData(WORLDMAP_PARTY_ISLAND_AMBIENCE)]
    public void A_loop_plays_on_past_its_end_without_a_gap_and_is_never_loud(uint id)
    {
        var mixer = new Mixer().Post(id).Wait(1);
        // A score of 16 seconds gives 24 windows of a second each, starting after the first
        // second, so the loop point is crossed and each window must be audible.
        for (var second = 0; second < SoundBank.Cues[id].Plays!.Score.Length + 8; second++)
        {
            var heard = mixer.Hear(1);
            Assert.InRange(heard.Loudness(), Audible, 0.12f);
            Assert.InRange(heard.Peak(), 0, 0.6f);
        }
    }

    [Fact]
    public void Sixteen_explosions_at_once_are_loud_but_do_not_clip()
    {
        var mixer = new Mixer().Post(MUSIC_BATTLE_THRILLER).Set(RTPC_ARENA_SIZE, 0);
        // Four own explosions and twelve others, each with a breaking tile, make 32 sounds on top
        // of the music.
        for (var i = 0; i < 16; i++)
            mixer.Post(i < 4 ? BATTLE_EXPLOSION_BASIC_OWN : BATTLE_EXPLOSION_BASIC).Post(BATTLE_TILE_BREAK);

        Assert.InRange(mixer.Hear(2).Peak(), 0.6f, 0.9f);
    }

    [Theory]
    [InlineData(MUSIC_MAIN_THEME, RTPC_VOLUME_MUSIC, RTPC_VOLUME_SFX)]
    [InlineData(MUSIC_BATTLE_THRILLER, RTPC_VOLUME_MUSIC, RTPC_VOLUME_SFX)]
    [InlineData(MENU_CHEST_OPEN, RTPC_VOLUME_SFX, RTPC_VOLUME_MUSIC)]
    [InlineData(BATTLE_EXPLOSION_BASIC, RTPC_VOLUME_SFX, RTPC_VOLUME_MUSIC)]
    [InlineData(BATTLE_EXPLOSION_BASIC_OWN, RTPC_VOLUME_SFX, RTPC_VOLUME_MUSIC)]
    [InlineData(WORLDMAP_AMBIENCE_START, RTPC_VOLUME_SFX, RTPC_VOLUME_MUSIC)]
    public void A_volume_at_zero_silences_only_its_own_bus(uint id, uint own, uint other)
    {
        // A new mixer for each call leaves the one parameter as the only difference, so whole
        // sample arrays can be compared exactly.
        float[] With(uint parameter, float value) =>
            new Mixer().Set(RTPC_ARENA_SIZE, 40).Set(parameter, value).Post(id).Hear(1);

        var full = With(own, 100);
        Assert.True(full.Loudness() > Audible);
        Assert.Equal(0, With(own, 0).Peak());
        // Values outside 0 to 100 must act as the nearer end: -5 like 0 here, and 150 like 100
        // below.
        Assert.Equal(0, With(own, -5).Peak());
        Assert.Equal(full, With(other, 0));
        Assert.Equal(full, With(own, 150));
    }

    [Fact]
    public void The_thriller_gains_percussion_as_the_arena_shrinks()
    {
        float At(float size) => new Mixer().Set(RTPC_ARENA_SIZE, size).Post(MUSIC_BATTLE_THRILLER).Hear(3).Loudness();

        Assert.True(At(65) > At(100));
        Assert.True(At(30) > 1.1f * At(100));
    }

    [Theory]
    [InlineData(WORLDMAP_PARTY_ISLAND_AMBIENCE, WORLDMAP_AMBIENCE_STOP)]
    [InlineData(MENU_XP_COLLECT_START, MENU_XP_COLLECT_STOP)]
    [InlineData(MUSIC_MENU, MUSIC_PAUSE)]
    public void A_stop_event_ends_its_sound(uint start, uint stop)
    {
        // The sound gets 0.2 seconds to start, and 3 seconds after the stop event to fade out.
        var mixer = new Mixer().Post(start).Wait(0.2f).Post(stop).Wait(3);

        Assert.InRange(mixer.Hear(0.3f).Loudness(), 0, Silent);
    }
}
