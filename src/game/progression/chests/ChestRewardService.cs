using Ketra.Game.Foundation;
using Ketra.Game.Services;

namespace Ketra.Game.Progression;

/// <summary>One thing that a chest can hold.</summary>
public sealed record ChestRewardData(RewardType Type, string PrefabName, string IconName, int Amount, int Weight);

/// <summary>Draws varied contents from a table for each kind of chest. No scene uses it: chests pay plain gold.</summary>
public sealed class ChestRewardService(Application app)
{
    public List<ChestRewardData> Rewards(ChestType chest) => TSVParser.parser.readRows(
        $"chest_rewards_{chest}",
        row => new ChestRewardData(
            row.asName(0, row.toError<RewardType>()),
            row.asString(1, row.toError<string>()),
            row.asString(2, row.toError<string>()),
            row.asInt(3, row.toError<int>()),
            row.asInt(4, row.toError<int>())));

    public ChestRewardData RandomReward(ChestType chest) =>
        Rewards(chest).ConvertAll(reward => new WeightedObject<ChestRewardData>(reward.Weight, reward)).AllotObject();

    public Sprite? GetIcon(ChestRewardData reward) => app.Resources.Load<Sprite>($"ChestRewards/Icons/{reward.IconName}");

    public Template? GetPrefab(ChestRewardData reward) =>
        app.Resources.Load<Template>($"ChestRewards/Templates/{reward.PrefabName}");
}
