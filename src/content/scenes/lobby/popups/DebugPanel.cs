/*
 * Builds a panel whose buttons call a DebugManager created along with it. The gold field and the
 * chest list are handed to that manager during building, so they are in place before a button can
 * be pressed.
 */
using Ketra.Game.Frontend;

namespace Ketra.Content;

/// <summary>Buttons that grant and reset progress, for debug builds.</summary>
static class DebugPanel
{
    /// <summary>
    /// The manager must come first, as the later rows capture it. The list's options follow the
    /// order of ChestSlots.Models, starting with Gold.
    /// </summary>
    public static SceneObject Build() => PlainPopup("DebugPanel", Label("debug.title", Theme.Title), 640, _ =>
    [
        With<DebugManager>(out var debug),
        Pair(
            Field(null).Named("GoldAmount").Set<UiInputField>(field => (debug.GoldAmount = field).Text = "1000"),
            Button("debug.add_gold", Theme.Positive, debug.AddGold, Icons.Gold)),
        Pair(
            Dropdown(null, ChestSlots.Models.Select(chest => chest.Name)).Named("ChestType")
                .Set<UiDropdown>(list => debug.ChestTypeDropdown = list),
            Button("debug.give_chest", Theme.Positive, debug.GiveGoldenChest, Icons.Chest)),
        Pair(
            Button("debug.chest_time", Theme.Secondary, debug.ChestTimeTo5s, Icons.Clock),
            Button("debug.add_xp", Theme.Positive, debug.AddXP, Icons.Experience)),
        Button("debug.unlock_all", Theme.Secondary, debug.UnlockAll, Icons.Lock),
        Divider(),
        Pair(
            Button("debug.reset_trophies", Theme.Danger, debug.ResetTrophies),
            Button("debug.reset_xp", Theme.Danger, debug.ResetXP)),
        Button("debug.reset_save", Theme.Danger, debug.ResetSave, Icons.Warning),
    ]);

    /// <summary>
    /// Both halves grow, so the pair fills the panel's width.
    /// </summary>
    static SceneObject Pair(SceneObject left, SceneObject right) => Row(left.Grows(), right.Grows()).Spaced(16);
}
