namespace Ketra.Game.Profile;

/// <summary>Loads a scene when it starts or is told to.</summary>
public sealed class SceneLoader : Component
{
    public string SceneName { get; set; } = "";
    public bool LoadOnStart { get; set; }
    public bool DestroyAfterLoad { get; set; }
    public LoadMode LoadMode { get; set; }

    public void DoLoad()
    {
        if (App.IsQuitting)
            return;
        App.Scenes.Load(SceneName, LoadMode);
        if (DestroyAfterLoad)
            Object.Destroy();
    }

    protected override void OnStart()
    {
        if (LoadOnStart)
            DoLoad();
    }
}

/// <summary>Lets a button replace every scene with another.</summary>
public sealed class LoadScene : Component
{
    public string SceneName { get; set; } = "";

    public void DoLoad() => App.Scenes.Load(SceneName);
}
