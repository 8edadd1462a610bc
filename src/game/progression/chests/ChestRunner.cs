using Ketra.Game.Foundation;
using Ketra.Game.Profile;

namespace Ketra.Game.Progression;

/// <summary>Drops chests into the player's slots and opens them, for the life of one scene.</summary>
public sealed class ChestRunner(PlayfabAutoSaver saver, PlayerData player, SingleChestRunner.Factory runnerFactory)
    : IDisposable
{
    public const int Slots = 4;

    public static readonly ChestChance[] NoChance = [];

    readonly CompositeDisposable disposables = [];

    public List<ChestChance[]> Chances { get; } = MatchRewardsParser.parseChances();
    public List<ChestData> ChestDatas { get; } = MatchRewardsParser.parseChestData();
    public List<SingleChestRunner> ChestRunners { get; } = [];

    /// <summary>Starts true, so that no slot can start before all have reported.</summary>
    public ReactiveProperty<bool> UnlockingInProgress { get; } = new(true);

    /// <summary>The row of each chest that is opened.</summary>
    public Signal<ChestData> RewardsGiven { get; } = new();

    /// <summary>The slots of a saved array, padded with empty ones; too long an array counts as unreadable.</summary>
    public static List<ChestState> FromJsonList(JSONNode saved)
    {
        List<ChestState> chests = saved.Count > Slots ? [] : [.. saved.Items.Select(RecordJson.ReadChest)];
        while (chests.Count < Slots)
            chests.Add(new ChestState());
        return chests;
    }

    [Inject]
    public void Init()
    {
        ChestRunners.AddRange(player.Chests.Select(chest => runnerFactory.Create(chest).AddTo(disposables)));
        ChestRunners.Select(runner => runner.IsUnlocking).CombineLatest(false, (bool a, bool b) => a || b)
            .Subscribe(any => UnlockingInProgress.Value = any)
            .AddTo(disposables);
    }

    public ChestData? ChestData(ChestType type) => ChestDatas.Find(row => row.Type == type);

    /// <summary>The match must already be counted: the first one ever always drops a wooden chest.</summary>
    public ChestType RandomChestForPosition(int position)
    {
        if (player.LifetimeMatches.Value == 1)
            return ChestType.Wood;

        var chances = Chances.ElementAtOrDefault(position - 1) ?? NoChance;
        var target = chances.Sum(chance => chance.Chance) * Application.Current.Random.Value;
        var running = 0f;
        foreach (var chance in chances)
        {
            running += chance.Chance;
            // A kind without a chance is passed over, also when the draw is exactly 0.
            if (chance.Chance > 0 && running >= target)
                return chance.Type;
        }
        return ChestType.None;
    }

    public ChestState? GiveChest(int position) => GiveChest(RandomChestForPosition(position));

    /// <summary>The slot that took the chest; with all slots full the chest is lost.</summary>
    public ChestState? GiveChest(ChestType type)
    {
        if (player.Chests.Find(chest => chest.Type.Value == ChestType.None) is not { } slot)
            return null;
        saver.Modify("GiveChest", _ =>
        {
            slot.HasSeen.Value = false;
            slot.UnlockTime.Value = -1;
            slot.Type.Value = type;
        });
        return slot;
    }

    /// <summary>Opens a chest whatever its timer says; its gold becomes a pending income.</summary>
    public void GiveReward(ChestState chest)
    {
        if (ChestData(chest.Type.Value) is not { } row)
            return;
        saver.Modify("GiveChestReward", profile =>
        {
            profile.UnseenIncomes.Add(new() { Source = IncomeSource.GoldFromChest, Amount = { Value = row.RewardAmount } });
            RewardsGiven.OnNext(row);
            chest.Type.Value = ChestType.None;
            chest.UnlockTime.Value = -1;
        });
    }

    public void Dispose() => disposables.Dispose();
}
