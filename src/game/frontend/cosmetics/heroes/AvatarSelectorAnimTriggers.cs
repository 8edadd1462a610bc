/*
 * Turns the level-up and battle experience streams of the UI data into delayed animation triggers
 * on whichever model the selector shows.
 */
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>Has the shown hero celebrate new experience and a new level.</summary>
public sealed class AvatarSelectorAnimTriggers : Component
{
    public string LevelUpAnimTrigger { get; init; } = "";
    public float LevelUpAnimDelay { get; init; }
    public string GainXpAnimTrigger { get; init; } = "";
    public float GainXpAnimDelay { get; init; }
    public required PlayerUIData UiData { get; init; }
    public required AvatarSelector Selector { get; init; }

    protected override void OnStart()
    {
        UiData.UiPlayerLevelUp.Subscribe(_ => Fire(LevelUpAnimTrigger, LevelUpAnimDelay)).AddTo(this);
        UiData.XpFromBattle.Subscribe(_ => Fire(GainXpAnimTrigger, GainXpAnimDelay)).AddTo(this);
    }

    void Fire(string trigger, float delay)
    {
        // The animator is picked when the event arrives, not when the delay ends; with no model on
        // show, the event is dropped.
        if (Selector.ShownAnimator is { } animator)
            Invoke(() => animator.SetTrigger(trigger), delay);
    }
}
