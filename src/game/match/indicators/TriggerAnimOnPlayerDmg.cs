namespace Ketra.Game.Match;

/// <summary>Sets a trigger of the animator on its object whenever the character above it is hit.</summary>
public sealed class TriggerAnimOnPlayerDmg : Component
{
    public string TriggerName = "";

    protected override void OnStart()
    {
        if (Object.GetComponentInParent<PlayerController>() is not { } player)
        {
            Enabled = false;
            return;
        }
        var animator = Require<Animator>();
        player.data.Damages.Subscribe(_ => animator.SetTrigger(TriggerName)).AddTo(this);
    }
}
