namespace Ketra.Game.Match;

/// <summary>The kill zone: a character that enters its trigger dies, and anything else disappears.</summary>
public sealed class DestroyOthersOnEnter : Component, ITriggerHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<PlayerController>() is { } player)
            player.TakeDamage(new(int.MaxValue, this));
        else
            other.Object.Destroy();
    }
}
