/*
 * Builds the ranking page with its two lists, and the row that each player is shown on. Build
 * hands the LeaderboardManager one column for the top players and one for those around the player,
 * and the manager's counts and flags decide which notices and lists are visible. The rows come
 * from the Entry template, which the lobby gives to the manager as its prefab.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Frontend;
using Ketra.Rooms;

namespace Ketra.Content;

/// <summary>The best players by trophies, and the player's own neighbours further down.</summary>
static class RankingPage
{
    public static readonly Template Entry = new("Entry", BuildEntry);

    /// <summary>
    /// TopCount picks the notice: 0 shows the offline picture, 1 the lonely crown, and 2 or more
    /// neither. The loading notice goes by HasContent instead. The second list is hidden as a whole
    /// until HasPlayerContent is true.
    /// </summary>
    public static SceneObject Build(LeaderboardManager ranking) =>
        Stack(
            Column(
                PageHeading(Icons.Ranking, "tabs.ranking", "ranking.hint"),
                Row(
                    List("ranking.top", ranking.Entries = Column().Named("Top"),
                        Notice(Spinner(), "ranking.loading").HiddenWhen(ranking, nameof(ranking.HasContent)),
                        Notice(Icon(Icons.Offline, 112), "ranking.empty")
                            .VisibleWhen(ranking, nameof(ranking.TopCount), (int players) => players == 0),
                        Notice(Spotlight(Theme.Gold, 128, Icon(Icons.Crown, 104)), "ranking.lonely").Nudged(0, -24)
                            .VisibleWhen(ranking, nameof(ranking.TopCount), (int players) => players == 1)),
                    List("ranking.around", ranking.PlayerEntries = Column().Named("Around"))
                        .VisibleWhen(ranking, nameof(ranking.HasPlayerContent))
                ).Spaced(16).AligningChildren(Align.Stretch).Justified(Align.Center).ColumnWhenUpright().Grows()
            ).Stretched(new Edges(24, 0, 24, 24)).AtMost(1120)
        ).Named("Ranking");

    /// <summary>
    /// The notices share a stack with the scrolling rows, so they lie over the list and do not push
    /// it down.
    /// </summary>
    static SceneObject List(string titleKey, SceneObject rows, params IEnumerable<Node?> notices) =>
        Card(
            Label(titleKey, Theme.Heading with { Size = 22 }),
            Stack(Scroll(rows).Stretched()).Having(notices).Grows()
        ).Padded(new Edges(0, 12, 0, 8)).Spaced(4).Grows().AtMost(720);

    static SceneObject Notice(SceneObject picture, string key) =>
        Column(picture.Aligned(Align.Center), Label(key, Theme.Body.Wrapped)).Wide(440).Spaced(16);

    /// <summary>
    /// IsCurrentPlayer drives both the mint plate and the "you" chip. The plate floats and comes
    /// first, so it lies behind the row's contents. The name passes through a shortener on its way
    /// to the label, which limits it to DisplayNames.Longest.
    /// </summary>
    static SceneObject BuildEntry() =>
        Tile(With<LeaderboardEntryManager>(out var entry),
            Stack(Raised(Tones.Mint, Theme.ControlRadius)).Named("Own").Floating().Stretched()
                .VisibleWhen(entry, nameof(entry.IsCurrentPlayer)),
            Stack(
                Medal(entry, "1", Tones.Yellow), Medal(entry, "2", Tones.Steel), Medal(entry, "3", Tones.Wood),
                Label(Theme.Number).Shows(entry, nameof(entry.Position))
            ).AtLeast(44, 40),
            Label(Theme.Body.Left.Outlined).Grows().Bound(new RxUiText(), entry, nameof(entry.Name),
                new UiTextShortener { MaxLength = DisplayNames.Longest }, nameof(UiTextShortener.Shorten)),
            Chip(Tones.Indigo, Label("ranking.you", Theme.Badge)).VisibleWhen(entry, nameof(entry.IsCurrentPlayer)),
            Label(Theme.Number).Shows(entry, nameof(entry.StatValue)),
            Icon(Icons.Trophy)
        ).Padded(new Edges(8, 4, 12, 4)).Spaced(8);

    /// <summary>
    /// Position is compared as text, so "1" matches only "1" and "10" gets no medal. The three
    /// places differ, so at most one medal shows behind the number.
    /// </summary>
    static SceneObject Medal(LeaderboardEntryManager entry, string place, Tone metal) =>
        Stack(Raised(metal, Round)).Sized(38).VisibleWhen(entry, nameof(entry.Position), (string shown) => shown == place);
}
