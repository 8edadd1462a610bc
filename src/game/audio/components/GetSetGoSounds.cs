namespace Ketra.Game.Audio;

/// <summary>The three calls of the countdown, for its animation to trigger.</summary>
public sealed class GetSetGoSounds : Component
{
    [Inject] readonly AudioService audioService = null!;

    public void PlayGet() => audioService.Trigger(EVENTS.BATTLE_MATCH_START_1);

    public void PlaySet() => audioService.Trigger(EVENTS.BATTLE_MATCH_START_2);

    public void PlayGo() => audioService.Trigger(EVENTS.BATTLE_MATCH_START_3);
}
