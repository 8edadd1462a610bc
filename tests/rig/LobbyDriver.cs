using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Rig;

/// <summary>Gives a client in the lobby what matches would have earned it.</summary>
public static class LobbyDriver
{
    extension(Client client)
    {
        /// <summary>Runs until the offer to double the rewards is open.</summary>
        public void WinRewards(int xp, int gold, int trophies)
        {
            client.Do(() =>
            {
                Add(IncomeSource.XpFromBattle, xp);
                Add(IncomeSource.GoldFromBattle, gold);
                Add(IncomeSource.TrophiesFromBattle, trophies);
            });
            client.World.RunUntil(() => client.Sees(nameof(Menu.DoubleRewardsPopup)));

            void Add(IncomeSource source, int amount) => client.Player.UnseenIncomes.Add(
                new UnseenIncome { Source = source, Amount = { Value = amount }, RewardDelay = { Value = -1 } });
        }

        /// <summary>Runs until the chests have dropped into their slots.</summary>
        public void GiveChests(params ChestType[] types)
        {
            client.Do(() => Array.ForEach(types, type => client.Get<ChestRunner>().GiveChest(type)));
            client.World.RunUntil(() => client.Player.Chests.TrueForAll(chest => chest.HasSeen.Value));
            client.World.Run(1);
        }

        /// <summary>Runs until the server has the name and the trophies.</summary>
        public Client Rank(string name, int trophies)
        {
            client.Do(() => client.Get<PlayfabAutoSaver>().Modify("Debug", player =>
                (player.PlayerAlias.Value, player.Trophies.Value) = (name, trophies)));
            client.World.Run(6);
            return client;
        }
    }
}
