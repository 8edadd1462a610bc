namespace Ketra.Engine;

/// <summary>An event as it was posted. It does not keep its object, and so a whole unloaded scene, in memory.</summary>
public readonly struct PostedSound(uint id, SceneObject target)
{
    readonly WeakReference<SceneObject> _target = new(target);

    public uint Id => id;

    public SceneObject? Target => _target.TryGetTarget(out var found) ? found : null;
}

/// <summary>Plays nothing and notes what it was asked: the sound engine of a host that brings none.</summary>
public sealed class RecordingSoundEngine : ISoundEngine
{
    const int MostKept = 20_000;

    public bool IsInitialized { get; set; } = true;

    /// <summary>Oldest first; a very long run forgets the oldest.</summary>
    public List<PostedSound> Posted { get; } = [];

    /// <summary>Every setting of a parameter, kept like <see cref="Posted"/>.</summary>
    public List<(string Name, float Value)> Parameters { get; } = [];

    public bool IsSuspended { get; private set; }

    public int Renders { get; private set; }

    public void PostEvent(uint id, SceneObject target) => Note(Posted, new PostedSound(id, target));

    public void SetParameter(string name, float value) => Note(Parameters, (name, value));

    public void Suspend() => IsSuspended = true;

    public void WakeUp() => IsSuspended = false;

    public void RenderAudio() => Renders++;

    static void Note<T>(List<T> notes, T note)
    {
        if (notes.Count == MostKept)
            notes.RemoveRange(0, MostKept / 2);
        notes.Add(note);
    }
}
