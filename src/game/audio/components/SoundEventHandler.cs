namespace Ketra.Game.Audio;

/// <summary>A sound event as an asset, which a button or an animation can pass on.</summary>
public sealed record SoundEvent(EventReference Type);

/// <summary>Plays whichever event a button or an animation hands it.</summary>
public sealed class SoundEventHandler : Component
{
    public void PlaySound(SoundEvent soundEvent) => soundEvent.Type.Post(Object);
}
