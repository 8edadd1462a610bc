namespace Ketra.Game.Services;

/// <summary>Lets a button end the game.</summary>
public sealed class QuitApplication : Component
{
    public void DoQuit() => App.RequestQuit();
}
