using Ketra.Game.Foundation;

namespace Ketra.Game.Profile;

/// <summary>
/// Starts the game over from the lobby when a cloud save has failed or another device has taken the account.
/// </summary>
public sealed class ReloadOnPlayfabError(PlayFabSaveLoad saveLoad, PlayFabClient playFabClient, PlayerData player)
    : IInitializable, IDisposable
{
    const int RestartDelayFrames = 5;

    IDisposable? watch;

    /// <summary>Ends every service of the application and opens the first scene again.</summary>
    public static void Restart()
    {
        var scenes = Application.Current.Scenes;
        if (scenes.ApplicationRoot is not { } root)
            return;
        root.DestroyAndNotify();
        // A load that was asked for before, such as a match's, still opens, and builds a scope of its own; the first
        // scene then takes its place, so the boot's login and merge are never skipped.
        Frames.TimerFrame(RestartDelayFrames)
            .Where(_ => root.IsDestroyed)
            .SelectMany(_ => Frames.EveryValueChanged(() => scenes.IsLoading).Where(loading => !loading).Take(1))
            .Subscribe(_ => scenes.Load(SceneNames.Initialize));
    }

    public void Initialize()
    {
        var failedSaves = saveLoad.LastOperationSuccessful.Where(succeeded => !succeeded)
            .Do(_ => InitializationManager.EncounteredNetworkError = true);
        var lostSession = playFabClient.IsSessionOwner.Value ? Observable.Empty<bool>() : Observable.Return(false);
        watch = failedSaves.Merge(lostSession).Take(1).Subscribe(_ =>
        {
            // The restart reads the local file, which lacks whatever was still waiting for its turn to be saved.
            saveLoad.SaveWithPreadjustedTime(player, player.LastSavedBy);
            Restart();
        });
    }

    public void Dispose() => watch?.Dispose();
}
