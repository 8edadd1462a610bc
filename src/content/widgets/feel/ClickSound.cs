using Ketra.Game.Audio;

namespace Ketra.Content;

/// <summary>Makes the control on its object heard when it is used.</summary>
public sealed class ClickSound : Component
{
    public uint? Sound { get; set; } = EVENTS.MENU_BUTTON_SMALL;

    protected override void OnWake() => Require<Selectable>().Used.Subscribe(_ => Play()).AddTo(this);

    void Play()
    {
        if (Sound is { } sound)
            new EventReference(sound).Post(Object);
    }
}
