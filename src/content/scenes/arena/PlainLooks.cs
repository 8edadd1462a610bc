/*
 * Makes the pieces of a match from tinted cubes, icons and labels. The solid pieces come from
 * Block, which stands a cube on the ground. Templates wrap what is spawned during play, while the
 * methods return one object for the caller to place. The character's marks and the lava are wired
 * to the controller or box passed in, which must therefore exist first.
 */
using Ketra.Game.Match;

namespace Ketra.Content;

/// <summary>How the things of a match look, in plain shapes.</summary>
static class PlainLooks
{
    /// <summary>
    /// Empty objects, so that code which spawns an effect has a template to spawn, though nothing
    /// is seen.
    /// </summary>
    public static readonly Template PickupEffect = new("PickupEffect", () => Obj(""));
    public static readonly Template BreakEffect = new("BreakEffect", () => Obj(""));

    public static readonly Template EmoteBubble =
        new("EmoteBubble", () => WorldTag("", new(0, 2, 0), Icon(Icons.Heroes, 56)));

    /// <summary>
    /// The tile is 0.02 high and the floor 0.01, so it shows above the floor. At 0.9 wide it leaves
    /// a gap of 0.1 to a tile in the next cell.
    /// </summary>
    public static readonly Template TrailMarker = new("TrailMarker", () => Obj("",
        new LocalPlayerAtGrid { ExitDelay = 0.2f },
        new ReturnWhenLeft(),
        Block(0xFFF4DC, 0.9f, 0.02f)));

    /// <summary>
    /// Anything but a hard wall gets a floor slab, also under crates and spawn points. The parity
    /// of X + Y picks the green: cell (3, 4) sums to 7, which is odd, and takes the second.
    /// </summary>
    public static SceneObject Scenery(ArenaMap map) => Obj("Scenery", map.Cells.Select(place =>
        Obj("Cell", place.Sign == ArenaMap.HardWall
            ? Block(0x76809E, 1, 0.8f)
            : Block((place.Cell.X + place.Cell.Y) % 2 == 0 ? 0x7FB069u : 0x76A662u, 1, 0.01f)).At(place.Cell.to3D())));

    public static SceneObject Crate() => Block(0xD9964A, 0.9f, 0.7f);

    /// <summary>
    /// Slightly larger than the crate, by 0.025 on each side and 0.05 on top, so that it covers the
    /// crate and no faces coincide.
    /// </summary>
    public static SceneObject CrateFire() => Block(0xFF5A2B, 0.95f, 0.75f);

    /// <summary>What a character carries besides its hero; its effects are the controller's fields.</summary>
    public static SceneObject AroundCharacter(PlayerController player) => Obj("Marks",
        Obj("Compass",
            Obj("Needle", Block(0xFFB627, 0.2f, 0.1f)).As(out var needle),
            new Compass { Needle = needle, MinDistance = 0.1f, MaxDistance = 0.7f }),
        WorldTag("Plate", new(0, 1.5f, 0), Label(Theme.Body).Shows(player, nameof(player.PlayerAlias))));

    /// <summary>Hangs under the play area, and rises with it from below the floor.</summary>
    public static SceneObject Lava(BoxCollider safeBox) => Obj("Lava",
        new MeshRenderer(null, Material.Lava),
        new LavaVisualizer { PlayArea = safeBox, OutsidePadding = 60, BevelLength = 0.15f, BevelSlope = 0.15f }
    ).At(0, -0.3f, 0);

    /// <summary>
    /// The cube is raised by half its height to rest on the ground: a wall of 0.8 has its centre at
    /// 0.4. Position and scale are set here, so callers that place a block wrap it in an object of
    /// their own.
    /// </summary>
    static SceneObject Block(uint color, float width, float height) =>
        Obj("Block", new MeshRenderer(Shapes.Cube) { Tint = Color.Hex(color) }).At(0, height / 2, 0).Scaled(width, height, width);
}
