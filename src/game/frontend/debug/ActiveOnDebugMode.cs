using Ketra.Game.Foundation;

namespace Ketra.Game.Frontend;

/// <summary>Shows an object, by default its own, only in debug builds or only in release builds.</summary>
public sealed class ActiveOnDebugMode : Component
{
    [Inject] readonly GameSettings gameSettings = null!;

    public SceneObject? Target { get; set; }
    public bool Inverted { get; set; }

    protected override void OnWake() => (Target ??= Object).SetActive(Inverted != gameSettings.DebugBuild);
}
