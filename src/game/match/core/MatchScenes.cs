namespace Ketra.Game.Match;

/// <summary>The names of the scenes that a match is played in.</summary>
public static class MatchScenes
{
    public const string Base = "ArenaBase";
    public const string Small = "Arena8";
    public const string Large = "Arena16";
}
