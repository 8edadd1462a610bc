namespace Ketra.Game.Progression;

/// <summary>Plays the state of the slot above it on the chest model below it.</summary>
public sealed class ChestSlotTriggers : Component
{
    readonly Signal<Unit> enables = new();

    public string EntryTrigger { get; init; } = "";
    public string CanStartUnlocking { get; init; } = "";
    public string UnlockingTrigger { get; init; } = "";
    public string TimerReadyTrigger { get; init; } = "";

    Animator? Model => Object.GetComponentInChildren<Animator>(includeInactive: true);

    protected override void OnEnable() => enables.OnNext(Unit.Default);

    protected override void OnStart()
    {
        if (Object.GetComponentInParent<ChestManager>() is not { } slot)
            return;
        slot.EntryTriggers.Subscribe(_ => Model?.SetTrigger(EntryTrigger)).AddTo(this);
        slot.CanStartUnlocking.DelayFrame(1).Subscribe(can => Model?.SetBool(CanStartUnlocking, can)).AddTo(this);
        TriggerWhen(slot.IsUnlocking, UnlockingTrigger);
        TriggerWhen(slot.IsUnlocked, TimerReadyTrigger);
    }

    // A frame later, so that a model that comes with the same change is there; and again whenever the slot is shown
    // anew, since its animator then starts over.
    void TriggerWhen(IObservable<bool> flags, string trigger) => flags
        .CombineLatest(enables.StartWith(Unit.Default), (flag, _) => flag && IsRunning).Where(due => due)
        .DelayFrame(1).Subscribe(_ => Model?.SetTrigger(trigger)).AddTo(this);
}
