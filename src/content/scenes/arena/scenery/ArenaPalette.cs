namespace Ketra.Content;

/// <summary>The colours and plants that set one arena apart from the other.</summary>
/// <param name="Cover">What settles on stone here: moss or snow.</param>
/// <param name="Plants">Stand on the shore, tallest first; the second and third also where the lava will come.</param>
/// <param name="Litter">Lies flat on the floor.</param>
sealed record ArenaPalette(
    Color Floor, Color FloorShade, Color Cover, Tone Stone, Tone Rampart, Tone Crate, Mesh[] Plants, Mesh[] Litter)
{
    public static readonly ArenaPalette Meadow = new(
        Floor: Color.Hex(0x86CE6E), FloorShade: Color.Hex(0x77C167), Cover: Color.Hex(0x62B85C),
        Stone: new(0xB4C0E0, 0x8593C4, 0x56609A), Rampart: new(0x8E98CC, 0x6C74B0, 0x444680),
        Crate: new(0xFFC56B, 0xE8953F, 0x9A5426),
        Plants: [Flora.Tree(0x58C765, 0x23855A), Flora.Tree(0xFFB3CE, 0xE0649A), Flora.Bush(0x7BD768), Flora.Toadstool],
        Litter: [Flora.Tuft(0x5FAE58), Flora.Tuft(0x9FDF7E), Flora.Daisies(0xFFF6E2), Flora.Daisies(0xFFE070)]);

    public static readonly ArenaPalette Glacier = new(
        Floor: Color.Hex(0xB4DDF2), FloorShade: Color.Hex(0xA2D0EC), Cover: Color.Hex(0xEEF5FF),
        Stone: new(0x9C92EE, 0x7468D2, 0x4A4099), Rampart: new(0x6F8FDC, 0x516CC0, 0x33418A),
        Crate: new(0xFFA377, 0xE2664A, 0x8E3434),
        Plants: [Flora.Fir, Flora.Crystals(0x8FF3FF, 0x3D8BEA), Flora.Crystals(0xFFB4F3, 0x9A5CE8), Flora.Bush(0xEEF5FF)],
        Litter: [Flora.Drift, Flora.Drift, Flora.Crack]);
}
