namespace Ketra.Game.Audio;

/// <summary>The state groups.</summary>
public static class STATES
{
    /// <summary>Which music is playing.</summary>
    public static class GAMEMUSICSTATES
    {
        public const uint GROUP = 0x695F038A;

        /// <summary>The states of the group.</summary>
        public static class STATE
        {
            public const uint BATTLE_BEGIN = 0xAC6C6989;
            public const uint BATTLE_OVER = 0xA08E4904;
            public const uint BATTLE_THRILLER = 0xC8F273B0;
            public const uint MAIN_THEME = 0x98749694;
            public const uint MENU = 0x9B6C25F0;
        }
    }
}
