/*
 * Lays out the readouts and buttons of a match on one layer. The HUD and bomb components are made
 * first, since the widgets after them bind to their properties and methods. The lists for waiting
 * players, kills and emotes are given a template for their entries. The waiting card shows while
 * the game is connected, and its parent is destroyed when the game reaches Starting.
 */
using Ketra.Game.Match;

namespace Ketra.Content;

/// <summary>The least that a match can be played with: who waits, how it stands, a bomb button and a way out.</summary>
static class PlainScreens
{
    /// <summary>
    /// The entry component is made before the label, which follows its alias.
    /// </summary>
    static readonly Template WaitingRow = new("WaitingRow", () =>
        Row(With<WaitingPlayersEntry>(out var entry), Label(Theme.Body).Shows(entry, nameof(entry.PlayerAlias))));

    /// <summary>
    /// Nothing is bound here, so whoever spawns a line must also set its text.
    /// </summary>
    static readonly Template KillLine = new("KillLine", () => Label(Theme.Body));

    static readonly Template EmoteButton = new("Emote", () =>
    {
        // Slot and button need each other: the button calls the slot when pressed, and the slot
        // holds the button's image. So the slot comes first, its icon is filled in next, and only
        // then is it attached.
        var slot = new EmoteSlot();
        var button = IconButton(Icons.Heroes, Theme.Primary, slot.ShowEmote);
        // Relies on IconButton putting a UiImage on the button or below it.
        slot.Icon = button.GetComponentInChildren<UiImage>()!;
        return button.Having(slot);
    });

    /// <summary>
    /// The controller's Autojoin must be set before this call, since its methods and its ticker are
    /// bound while the screens are built.
    /// </summary>
    public static SceneObject Build(GameController game) => Layer("Screens", Theme.ScreenOrder,
        With<HUDController>(out var hud),
        With<DropBombButton>(out var bomb),
        With<MatchDebugManager>(out _),
        Obj("Waiting",
            new DestroyOnGameState { State = GameController.GameState.Starting },
            Obj("InRoom", Card(
                Label(Theme.Heading).Shows(game.Autojoin, nameof(AutoJoinGame.WaitTimeTicker)),
                Column(new WaitingPlayersManager { WaitingEntryTemplate = WaitingRow }).Spaced(0),
                IconButton(Icons.Play, Theme.Primary, game.Autojoin.StartGame).OnKey(Key.Enter))
            ).VisibleWhen(game, nameof(game.IsConnected))),
        Bar(Theme.Positive).Shows(hud, nameof(hud.LocalRelativeHealth)).Wide(240).Anchored(Anchor.Top, 16),
        Column(new KillLogController { LogEntryTemplate = KillLine }).Anchored(Anchor.TopRight, 16),
        Row(new EmoteSlotManager { EmoteSlotTemplate = EmoteButton }).Anchored(Anchor.Bottom, 16),
        IconButton(Icons.Bomb, Theme.Primary, bomb.DropBomb).OnKey(Key.Space).Anchored(Anchor.BottomRight, 16),
        IconButton(Icons.Close, Theme.Primary, game.Autojoin.Leave).Anchored(Anchor.TopLeft, 16));
}
