/*
 * Lays out the time before a match: a card of seats, the number of players connected, the
 * countdown, and the buttons to leave or start. Build keeps the seats inactive until
 * ActiveOnPlayerCount wakes them, and the layer is destroyed when the game reaches its Starting
 * state. Seats gives one WaitingPlayersManager the two seat templates and lays its players over
 * its placeholders. The countdown and both buttons work through the game's Autojoin.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Match;

namespace Ketra.Content;

/// <summary>The list of who has come, and the time left until the match begins.</summary>
static class WaitingScreen
{
    const float SeatWidth = 264, SeatHeight = 64;

    static readonly Template EmptySeat = new("EmptySeat", () =>
        Row(Sunken(Theme.ControlRadius),
            Icon(Icons.Heroes, 36, Theme.Muted.WithAlpha(0.25f)),
            Label("waiting.empty_seat", Theme.Caption.In(Theme.Muted.WithAlpha(0.45f)))).Padded((16, 0)).Spaced(16));

    /// <summary>
    /// Every taken seat carries its own WaitingPlayersEntry, and the portrait, alias, emblem and
    /// level follow that entry. To change what a seat shows, set the entry and leave the widgets
    /// alone; both icons start without a sprite until it supplies one.
    /// </summary>
    static readonly Template TakenSeat = new("TakenSeat", () =>
        Tile(With<WaitingPlayersEntry>(out var entry), new Entrance(),
            Icon(null, 60).Shows(entry, nameof(entry.PlayerAvatar), (Template hero) => PortraitOf(hero)),
            Column(
                Label(Theme.Body.Left with { Size = 17 }).Shows(entry, nameof(entry.PlayerAlias)),
                Row(Icon(null, 22).Shows(entry, nameof(entry.PlayerEmblem)),
                    Label(Theme.Small.In(Theme.Experience))
                        .ShowsIn<int>("match.level", entry, nameof(entry.PlayerLevel))).Spaced(4)
            ).Spaced(2).Grows()
        ).Padded(new Edges(4, 0, 8, 0)).Spaced(4));

    /// <summary>
    /// The seats must be captured before ActiveOnPlayerCount, which takes them as its target. Start
    /// now depends on ActiveOnMaster, so not every player is offered it. In an upright window the
    /// lower panel spans the full width beneath the seats; otherwise it runs from the middle to the
    /// right, since the seats are anchored at the left.
    /// </summary>
    public static SceneObject Build(GameController game) =>
        Layer("Waiting", Theme.ScreenOrder,
            new DestroyOnGameState { State = GameController.GameState.Starting },
            // The list reads the room as it wakes, so it is held back until there is one.
            Seats().Inactive().As(out var seats),
            new ActiveOnPlayerCount { CountEqualOrLargenThan = 1, Target = seats },
            Column(
                // When the match starts is told beside the clock that counts down to it.
                Row(Backing(), Icon(Icons.People, 40),
                    Label(Theme.Body.Left.Wrapped).Having(new PlayersConnectedText()).Grows()
                ).Named("Connected").Padded((16, 8)).Spaced(12).AtMost(560),
                Pill(Icon(Icons.Clock, 48), Label("waiting.starts_in", Theme.Heading),
                    Label(Theme.Title.In(Theme.Amber)).Shows(game.Autojoin, nameof(AutoJoinGame.WaitTimeTicker)).Wide(56)
                ).Padded((24, 8)),
                Row(
                    Button("match.leave", Theme.Secondary, game.Autojoin.Leave, Icons.Leave).Keyed(Key.Escape, "Esc")
                        .Tall(76),
                    Button("waiting.start_now", Theme.Primary, game.Autojoin.StartGame, Icons.Play, textSize: 30)
                        .Keyed(Key.Enter, "Enter").Tall(76).Having(new ActiveOnMaster())
                ).Spaced(16)
            ).Spaced(16).AligningChildren(Align.Center)
                .Adapting((panel, upright) => panel.Stretched(upright ? Anchor.BottomLeft : Anchor.Bottom,
                    Anchor.BottomRight, 40)));

    static SceneObject Seats()
    {
        var list = new WaitingPlayersManager { WaitingEntryTemplate = TakenSeat, WaitingEntryPlaceholder = EmptySeat };
        // The grid of placeholders is in the normal flow and gives the stack its size; the grid
        // with the manager floats, stretched over it. The placeholders need keepOnlyLatest off,
        // because all of them stay on show together and not just the last one spawned.
        return Card(
            Label("waiting.title", Theme.Heading.Left).Padded((8, 0)).Tall(48),
            Stack(
                SeatGrid().Spawns(list, nameof(list.Placeholders), keepOnlyLatest: false),
                SeatGrid().Having(list).Floating().Stretched())
        ).Named("Seats").Adapting((card, upright) => card.Anchored(upright ? Anchor.Top : Anchor.Left, 24));
    }

    // As dark as the clock's pill, so that the words read as well over the bright arena.
    static UiPanel Backing()
    {
        var panel = Sunken(Theme.ControlRadius);
        (panel.Color, panel.BorderColor) = (Theme.Sunken.WithAlpha(0.85f), Theme.Muted.WithAlpha(0.3f));
        return panel;
    }

    /// <summary>
    /// Both layers of seats come from here, since the same cell size, two columns and gap are what
    /// keep a taken seat exactly over an empty one.
    /// </summary>
    static SceneObject SeatGrid() => Grid(SeatWidth, SeatHeight).Set<GridLayout>(grid =>
        (grid.Constraint, grid.ConstraintCount, grid.Spacing) = (GridConstraint.FixedColumnCount, 2, new(Theme.Gap)));

    /// <summary>
    /// The portrait is found by the template's name, so one named Disco needs a sprite at
    /// Avatars/Icons/Disco.
    /// </summary>
    static Sprite PortraitOf(Template hero) => Application.Current.Resources.Load<Sprite>($"Avatars/Icons/{hero.Name}")!;
}
