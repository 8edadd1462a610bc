namespace Ketra.Game.Match;

/// <summary>Replaces itself with one of several props, chosen by the number of its character's owner.</summary>
public abstract class PropPlaceholder : Component
{
    /// <summary>Numbers before and beyond the list wrap around into it.</summary>
    protected void replaceWith(Template[] props, int firstOwner)
    {
        var index = Object.GetComponentInParent<PlayerController>()!.View.OwnerNumber - firstOwner;
        props[(index % props.Length + props.Length) % props.Length]
            .Instantiate(Transform.Position, Transform.Rotation, Object.Parent);
        Object.Destroy();
    }
}

/// <summary>A placeholder whose first prop goes to player 1.</summary>
public sealed class PlayerPropPlaceholder : PropPlaceholder
{
    public Template[] PropTemplates = [];

    protected override void OnStart() => replaceWith(PropTemplates, firstOwner: 1);
}

/// <summary>A placeholder whose first prop goes to player 2.</summary>
public sealed class InstantiateWithPlayerId : PropPlaceholder
{
    public Template[] TemplatesByIndex = [];

    protected override void OnStart() => replaceWith(TemplatesByIndex, firstOwner: 2);
}
