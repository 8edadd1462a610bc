/*
 * Listens to the game's kills from start and, for each one, copies the template, writes the
 * localised text into it and has the copy destroyed after LineSeconds.
 */
using Ketra.Game.Foundation;

namespace Ketra.Game.Match;

/// <summary>Shows a line under its object for a few seconds after each death.</summary>
public sealed class KillLogController : Component
{
    public const float LineSeconds = 5;

    public Template LogEntryTemplate = null!;

    [Inject] readonly LocalizationService localisation = null!;

    protected override void OnStart() => MatchDeps.Current.game.Kills.Subscribe(kill =>
    {
        var line = LogEntryTemplate.Instantiate(Object);
        line.GetComponentInChildren<UiText>()!.Text = killText(kill.Target, kill.Source);
        line.Destroy(LineSeconds);
    }).AddTo(this);

    /// <summary>
    /// The order of the arms matters: a victim that is its own source is also a CharacterData, so
    /// the suicide arm must precede the killer arm. A null source ends at the generic text.
    /// </summary>
    string killText(CharacterData victim, object? source) => source switch
    {
        OutsidePlayAreaDamage => localisation.Text("killlog.cloud", victim.PlayerAlias.Value),
        _ when source == victim => localisation.Text("killlog.suicide", victim.PlayerAlias.Value),
        CharacterData killer => localisation.Text("killlog.player", victim.PlayerAlias.Value, killer.PlayerAlias.Value),
        _ => localisation.Text("killlog.generic", victim.PlayerAlias.Value),
    };
}
