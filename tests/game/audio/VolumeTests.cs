/*
 * Checks that both volume settings reach the sound engine as whole percentages, at the start and
 * on each change.
 */
using Ketra.Game.Profile;

namespace Ketra.Tests.Sounds;

public class VolumeTests
{
    [Fact]
    public void The_mix_follows_the_settings_in_whole_percent_from_the_start()
    {
        using var world = new World();
        var client = world.Launch();
        var player = client.Get<PlayerData>();
        Assert.Equal([("rtpc_volume_music", 100), ("rtpc_volume_sfx", 100)], client.Sound.Parameters);
        client.Sound.Parameters.Clear();

        player.MusicVolume.Value = 0.125f;
        // Setting an equal value sends nothing. Halves go to the even neighbour, 12.5 to 12 and
        // 37.5 to 38, and 1.5 goes out as 150 without a cap.
        player.MusicVolume.Value = 0.125f;
        player.SoundVolume.Value = 0.375f;
        player.SoundVolume.Value = 1.5f;

        Assert.Equal(
            [("rtpc_volume_music", 12), ("rtpc_volume_sfx", 38), ("rtpc_volume_sfx", 150)], client.Sound.Parameters);
    }
}
