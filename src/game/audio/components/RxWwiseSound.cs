using Ketra.Game.Foundation;

namespace Ketra.Game.Audio;

/// <summary>Plays an event each time a bound stream yields true.</summary>
public sealed class RxWwiseSound : Component
{
    public EventReference? SoundEvent { get; set; }

    public PropertyReference<IObservable<bool>>? Source { get; set; }

    protected override void OnStart()
    {
        if (SoundEvent is { } sound)
            Source?.val(Object)?.Where(value => value).Subscribe(_ => sound.Post(Object)).AddTo(this);
    }
}
