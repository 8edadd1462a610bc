namespace Ketra.Game.Audio;

/// <summary>The switch groups.</summary>
public static class SWITCHES
{
    /// <summary>Which ambience the world map has.</summary>
    public static class WORLDMAPAMBIENCES
    {
        public const uint GROUP = 0xC3FAD1E2;

        /// <summary>The switches of the group.</summary>
        public static class SWITCH
        {
            public const uint MAGICAL_FOREST = 0x2ACDBA4B;
            public const uint MAIN = 0xBC76E6BA;
            public const uint OFFICE_ISLAND = 0xB168B213;
            public const uint PARTY_ISLAND = 0x2BC0C585;
        }
    }
}
