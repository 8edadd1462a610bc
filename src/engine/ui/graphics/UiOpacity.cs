namespace Ketra.Engine;

/// <summary>Fades a widget and all below it; at zero they no longer catch the pointer.</summary>
public sealed class UiOpacity : Component
{
    public float Alpha { get; set; } = 1;
}
