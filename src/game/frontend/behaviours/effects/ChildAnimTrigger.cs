namespace Ketra.Game.Frontend;

/// <summary>Passes a trigger to the first animator at or below its object.</summary>
public sealed class ChildAnimTrigger : Component
{
    public void SetTrigger(string name) => Object.GetComponentInChildren<Animator>()?.SetTrigger(name);
}
