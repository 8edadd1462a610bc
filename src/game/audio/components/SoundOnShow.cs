namespace Ketra.Game.Audio;

/// <summary>Plays an event each time its object appears.</summary>
public sealed class SoundOnShow(EventReference sound) : Component
{
    protected override void OnEnable() => sound.Post(Object);
}
