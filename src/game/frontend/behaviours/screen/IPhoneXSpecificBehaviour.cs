namespace Ketra.Game.Frontend;

/// <summary>Adapts an object to a screen with a notch, for a host that has one to report.</summary>
public abstract class IPhoneXSpecificBehaviour : Component
{
    public bool EnabledOnDevice { get; set; } = true;

    protected bool initialized { get; private set; }

    public void Init() => initialized = true;

    public virtual void SetupOnce(bool isPhoneX) { }

    public abstract void Setup(bool isPhoneX);

    protected override void OnWake() => Init();
}

/// <summary>Shows its object only beside a notch.</summary>
public sealed class EnabledOnIphoneX : IPhoneXSpecificBehaviour
{
    public override void Setup(bool isPhoneX) => Object.SetActive(isPhoneX);
}

/// <summary>Pulls its rectangle in from a notch.</summary>
public sealed class IPhoneXAnchors : IPhoneXSpecificBehaviour
{
    (Vector2 Min, Vector2 Max) built;

    public Vector2 MinInset { get; set; }
    public Vector2 MaxInset { get; set; } = Vector2.One;

    /// <summary>Undoes the inset instead, for a child that should reach the edges again.</summary>
    public bool Inverse { get; set; }

    public override void SetupOnce(bool isPhoneX) => built = (Object.Rect().AnchorMin, Object.Rect().AnchorMax);

    public override void Setup(bool isPhoneX)
    {
        var (rect, span) = (Object.Rect(), MaxInset - MinInset);
        var inset = Inverse ? (-MinInset / span, (Vector2.One - MinInset) / span) : (MinInset, MaxInset);
        (rect.AnchorMin, rect.AnchorMax) = isPhoneX ? inset : built;
    }
}
