namespace Ketra.Game.Foundation;

/// <summary>Destroys its object so many seconds after it starts.</summary>
public class DestroyAfterDelay : Component
{
    public float Delay;

    protected override void OnStart() => Object.Destroy(Delay);
}

/// <summary>The same, for objects that are only there until the scene starts.</summary>
public sealed class DestroyOnStart : DestroyAfterDelay;
