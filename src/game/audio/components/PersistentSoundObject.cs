namespace Ketra.Game.Audio;

/// <summary>Keeps the first object that carries it across scene loads, and removes every later one.</summary>
public abstract class PersistentSoundObject(AppLocal<SceneObject?> first) : Component
{
    protected override void OnWake()
    {
        if (first.Value.IsAlive())
        {
            Object.Destroy();
            return;
        }
        first.Value = Object;
        App.Scenes.KeepAcrossLoads(Object);
    }
}
