namespace Ketra.Game.Audio;

/// <summary>Marks the lasting object that stands for the sound engine.</summary>
public sealed class WwiseInitializer() : PersistentSoundObject(_instance)
{
    static readonly AppLocal<SceneObject?> _instance = new();
}
