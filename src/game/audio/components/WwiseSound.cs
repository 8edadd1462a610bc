namespace Ketra.Game.Audio;

/// <summary>Plays one event when a button or an animation asks for it.</summary>
public sealed class WwiseSound : Component
{
    public EventReference? MyEvent { get; set; }

    public void PlaySound() => MyEvent?.Post(Object);
}
