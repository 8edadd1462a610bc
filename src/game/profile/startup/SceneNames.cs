namespace Ketra.Game.Profile;

/// <summary>The scenes that start-up passes through.</summary>
public static class SceneNames
{
    public const string Initialize = "Initialize";
    public const string Main = "Main";
}
