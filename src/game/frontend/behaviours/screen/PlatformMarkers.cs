namespace Ketra.Game.Frontend;

/// <summary>Marks what only another platform shows, and so switches its object off.</summary>
public sealed class EnabledOnIos : Component
{
    protected override void OnWake() => Object.SetActive(false);
}

/// <summary>Marks what this platform shows.</summary>
public sealed class EnabledOnAndroid : Component;
