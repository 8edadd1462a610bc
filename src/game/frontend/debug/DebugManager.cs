/*
 * Carries out the debug panel's commands. Those that change progress go through ModifyPlayerData,
 * which hands the change to the saver under one label, while chests are given by the ChestRunner.
 * ResetSave instead replaces the whole save and starts again from the initial scene.
 */
using System.Globalization;
using Ketra.Game.Bots;
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>The buttons of the debug panel, which grant and reset progress.</summary>
public sealed class DebugManager : Component
{
    const long LeastXp = 10;
    const double XpFactor = 1.3;

    [Inject] readonly PlayfabAutoSaver saver = null!;
    [Inject] readonly PlayFabSaveLoad saveLoad = null!;
    [Inject] readonly PlayFabClient playFabClient = null!;
    [Inject] readonly ServerTimeService _serverTimeService = null!;
    [Inject] readonly ChestRunner _chestRunner = null!;

    public UiInputField GoldAmount { get; set; } = null!;

    /// <summary>Its options stand in the order of the chest types.</summary>
    public UiDropdown ChestTypeDropdown { get; set; } = null!;

    public void ResetSave()
    {
        // The empty error handler lets the reset go on whether or not the rename succeeds.
        playFabClient.UpdateUserDisplayName(NickNameGenerator.GetRandomNickName()).Subscribe(_ => { }, _ => { });
        saveLoad.createAndSaveNewBaseData();
        saveLoad.Load();
        saveLoad.DiscardSavesUntilMerge();
        App.Scenes.Load(SceneNames.Initialize);
    }

    public void ResetTrophies() => ModifyPlayerData(player => player.Trophies.Value = 0);

    public void ResetXP() => ModifyPlayerData(player => player.Experience.Value = 0);

    public void AddGold()
    {
        // Text that is not a whole number is ignored; a negative one is accepted and takes gold
        // away.
        if (int.TryParse(GoldAmount.Text, CultureInfo.InvariantCulture, out var amount))
            ModifyPlayerData(player => player.Gold.Value += amount);
    }

    /// <summary>
    /// Grows experience by 30 percent, 1000 to 1300, but never to less than 10, so that a player at
    /// 0 also moves.
    /// </summary>
    public void AddXP() =>
        ModifyPlayerData(player => player.Experience.Value = Math.Max(LeastXp, (long)(player.Experience.Value * XpFactor)));

    /// <summary>
    /// Despite the name, the type is the one chosen in the dropdown, whose index is cast straight
    /// to ChestType.
    /// </summary>
    public void GiveGoldenChest() => _chestRunner.GiveChest((ChestType)ChestTypeDropdown.Value);

    /// <summary>
    /// Touches only the first chest with an unlock time set; if there is none, nothing changes.
    /// </summary>
    public void ChestTimeTo5s() => ModifyPlayerData(player =>
        player.Chests.Find(chest => chest.UnlockTime.Value > 0)?.UnlockTime.Value =
            _serverTimeService.NowTicks() + 5 * TimeSpan.TicksPerSecond);

    /// <summary>
    /// Covers emblems, bombs and emotes, but not heroes.
    /// </summary>
    public void UnlockAll() => ModifyPlayerData(player =>
    {
        foreach (var item in player.EmblemStates.Concat(player.BombStates).Concat(player.EmoteStates))
            item.ItemUnlocked.Value = true;
    });

    void ModifyPlayerData(Action<PlayerData> change) => saver.Modify("Debug", change);
}
