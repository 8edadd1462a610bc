namespace Ketra.Game.Profile;

/// <summary>Saves at once when the game goes to the background or quits.</summary>
public sealed class AutoSaver(Application app, BaseData player, SaveLoad saveLoad) : IDisposable
{
    readonly IDisposable _disposable = app.Pauses.Where(paused => paused).Select(_ => "app_pause")
        .Merge(app.Quits.Select(_ => "app_quit"))
        .Subscribe(reason => saveLoad.Save(player, reason));

    public void Dispose() => _disposable.Dispose();
}
