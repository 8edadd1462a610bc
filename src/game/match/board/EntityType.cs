/*
 * Gives each kind of occupant its own bit, so that GameBoard can keep a cell's whole content in
 * one value and set, clear or test it with bitwise operators. The combined names at the end test a
 * group at once.
 */
namespace Ketra.Game.Match;

/// <summary>What can occupy a cell; a cell holds any combination.</summary>
[Flags]
public enum EntityType
{
    None = 0,
    HardWall = 1 << 0,
    SoftWall = 1 << 1,
    Bomb = 1 << 2,
    Lava = 1 << 3,
    CollectibleBomb = 1 << 4,
    CollectibleFlame = 1 << 5,
    CollectibleSpeed = 1 << 6,
    CollectibleHealth = 1 << 7,
    CollectibleCoin = 1 << 8,
    Player_1 = 1 << 11,
    Player_2 = 1 << 12,
    Player_3 = 1 << 13,
    Player_4 = 1 << 14,
    Player_5 = 1 << 15,
    Player_6 = 1 << 16,
    Player_7 = 1 << 17,
    Player_8 = 1 << 18,
    Player_9 = 1 << 19,
    Player_10 = 1 << 20,
    Player_11 = 1 << 21,
    Player_12 = 1 << 22,
    Player_13 = 1 << 23,
    Player_14 = 1 << 24,
    Player_15 = 1 << 25,
    Player_16 = 1 << 26,

    Wall = HardWall | SoftWall,
    BlockingTypes = Wall | Bomb,
    FunctionalCollectibles = CollectibleBomb | CollectibleFlame | CollectibleSpeed | CollectibleHealth,
    Collectibles = FunctionalCollectibles | CollectibleCoin,
    /// <summary>
    /// Sixteen ones shifted by 11 cover bits 11 to 26, which are Player_1 to Player_16; moving a
    /// player's bit means changing this mask too.
    /// </summary>
    Players = 0xFFFF << 11,
}
