namespace Ketra.Game.Frontend;

/// <summary>Has every virtual camera with a tag follow one object.</summary>
public sealed class CameraFollowBind : Component
{
    public string CameraTag { get; set; } = "";
    public Transform? FollowTransform { get; set; }

    protected override void OnStart()
    {
        foreach (var item in App.Scenes.FindAllWithTag(CameraTag))
            item.GetComponent<VirtualCamera>()?.Follow = FollowTransform;
    }
}

/// <summary>Hangs its object under the one with a tag, if there is one.</summary>
public sealed class SetParentByTag : Component
{
    public string ParentTag { get; set; } = "";

    protected override void OnWake()
    {
        if (App.Scenes.FindWithTag(ParentTag) is { } parent)
            Object.SetParent(parent);
    }
}
