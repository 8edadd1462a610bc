/*
 * Pins the name hash to known values, then uses that hash to check each table of sound constants
 * by reflection against its own field names.
 */
using Ketra.Game.Audio;

namespace Ketra.Tests.Sounds;

public class SoundIdentifierTests
{
    [Theory]
    [InlineData("music", 0xEDF036D6)]
    [InlineData("main", 0xBC76E6BA)]
    [InlineData("Menu", 0x9B6C25F0)]
    [InlineData("BATTLE_BOMB_DROP", 0x6EB0F4F2)]
    [InlineData("master audio bus", 0xE2B7BC37)]
    public void A_name_hashes_to_its_known_identifier_in_any_case(string name, uint id) =>
        Assert.Equal(id, SoundId.Of(name));

    [Theory]
    [InlineData(typeof(EVENTS), 76)]
    [InlineData(typeof(GAME_PARAMETERS), 5)]
    [InlineData(typeof(BANKS), 3)]
    [InlineData(typeof(BUSSES), 9)]
    [InlineData(typeof(AUDIO_DEVICES), 2)]
    [InlineData(typeof(STATES.GAMEMUSICSTATES), 1)]
    [InlineData(typeof(STATES.GAMEMUSICSTATES.STATE), 5)]
    [InlineData(typeof(SWITCHES.WORLDMAPAMBIENCES), 1)]
    [InlineData(typeof(SWITCHES.WORLDMAPAMBIENCES.SWITCH), 4)]
    public void Every_constant_is_the_hash_of_its_name(Type table, int count)
    {
        // Assert.All passes on an empty list, so the count is what catches a table that has lost
        // its constants.
        Assert.Equal(count, table.GetFields().Length);
        Assert.All(table.GetFields(), field =>
        {
            // A GROUP field holds the hash of the class around it, as its own name says nothing
            // about the group.
            var name = field.Name == "GROUP" ? table.Name : field.Name;
            Assert.Equal(SoundId.Of(table == typeof(BUSSES) ? name.Replace('_', ' ') : name), field.GetValue(null));
        });
    }
}
