namespace Ketra.Content;

/// <summary>The physics layers of a match. Every collider on them straddles height 0, where all probes are made.</summary>
public static class ArenaLayers
{
    public const int HardWall = 8;
    public const int SoftWall = 9;
    public const int Bomb = 10;
    public const int Character = 11;
    public const int Pickup = 12;

    public static readonly LayerMask Walls = LayerMask.Of(HardWall, SoftWall);
    public static readonly LayerMask Bombs = LayerMask.Of(Bomb);
    public static readonly LayerMask Characters = LayerMask.Of(Character);
    public static readonly LayerMask Flammable = LayerMask.Of(SoftWall, Bomb, Character);
}
