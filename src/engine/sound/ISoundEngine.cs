namespace Ketra.Engine;

/// <summary>Plays the events that the game posts and mixes them by global parameters.</summary>
public interface ISoundEngine
{
    /// <summary>False without a sound device. Every operation may be called all the same.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the event with this <see cref="SoundId"/> at the object's place.</summary>
    void PostEvent(uint id, SceneObject target);

    void SetParameter(string name, float value);

    /// <summary>Stops the output; what is posted meanwhile waits.</summary>
    void Suspend();

    void WakeUp();

    /// <summary>Has what is waiting played without further delay.</summary>
    void RenderAudio();
}
