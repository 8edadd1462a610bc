using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>What the cards and popups all need to know about an item.</summary>
public static class ItemFacts
{
    extension(ICustomizationItemData item)
    {
        public string NameKey => $"{item.Type}.Name.{item.Name}";
        public string DescriptionKey => $"{item.Type}.Description.{item.Name}";

        /// <summary>The word for what kind of thing it is, since names and jokes alone leave that open.</summary>
        public string KindKey => $"items.kind.{item.Type}";

        /// <summary>The kind in a line that also says what it does, and what it does not.</summary>
        public string KindLineKey => $"items.kind_line.{item.Type}";
        public string PriceText => FormattableString.Invariant($"{item.UnlockPrice}");
    }

    extension(PlayerData player)
    {
        public WorldState? IslandOf(ICustomizationItemState item) =>
            player.WorldStates.Find(island => island.Id == item.ItemData.UnlockWorldId);

        /// <summary>Owned, or at least on an open island.</summary>
        public IObservable<bool> HasReached(ICustomizationItemState item) =>
            item.ItemUnlocked.Or(player.HasOpenedIslandOf(item));

        /// <summary>An island that the table does not know stays closed.</summary>
        IObservable<bool> HasOpenedIslandOf(ICustomizationItemState item) =>
            player.IslandOf(item)?.IsUnlocked ?? Observable.Return(false);

        public IObservable<bool> IsOffered(ICustomizationItemState item) =>
            item.ItemUnlocked.Select(owned => !owned).And(player.HasOpenedIslandOf(item));

        /// <summary>Not owned yet, and within the player's means.</summary>
        internal IObservable<bool> CanPayFor(ICustomizationItemState item) =>
            item.ItemUnlocked.CombineLatest(player.Gold, (owned, gold) => !owned && gold >= item.ItemData.UnlockPrice);

        internal IObservable<bool> Wears(ICustomizationItemState item) => Observable.CombineLatest<ICustomizationItemState>(
                player.PlayerAvatar, player.PlayerBomb, player.PlayerEmblem,
                player.PlayerEmote1, player.PlayerEmote2, player.PlayerEmote3)
            .Select(worn => worn.Contains(item));
    }

    /// <summary>The picture in a card's folder for each state of ownership; a missing one is skipped.</summary>
    internal static IObservable<Template> CardsIn(this IObservable<bool> ownership, string folder) => ownership
        .Select(owned => Application.Current.Resources.Load<Template>($"Cards/{folder}/{(owned ? "Active" : "Inactive")}"))
        .WhereNotNull();
}
