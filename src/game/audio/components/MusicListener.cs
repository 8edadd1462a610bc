namespace Ketra.Game.Audio;

/// <summary>Marks the lasting object that music is posted on.</summary>
public sealed class MusicListener() : PersistentSoundObject(First)
{
    static readonly AppLocal<SceneObject?> First = new();

    public static SceneObject? Instance => First.Value;
}
