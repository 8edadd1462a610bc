namespace Ketra.Engine;

/// <summary>Names a sound event on a component or an asset.</summary>
public sealed record EventReference(uint Id)
{
    public static implicit operator EventReference(uint id) => new(id);

    public void Post(SceneObject target) => target.App.Sound.PostEvent(Id, target);
}
