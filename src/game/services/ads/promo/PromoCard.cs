/*
 * Fills a promo card with one hero or bomb and counts frames until it ends. Init picks the item
 * and sets the texts, price and model; OnUpdate then advances framesShown, from which Progress and
 * SecondsLeft are worked out. Close and a full count both leave through End.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Services;

/// <summary>An ad that closes by itself, for a hero or bomb that the player lacks, if there is one.</summary>
public sealed class PromoCard : Component
{
    public const int Seconds = 5;

    const int Length = Seconds * GameTime.FramesPerSecond;

    [Inject] readonly LocalizationService texts = null!;

    readonly ReactiveProperty<int> framesShown = new();
    readonly Signal<PromoEnding> ends = new();

    public ReactiveProperty<string> Headline { get; } = new();
    public ReactiveProperty<string> ItemName { get; } = new();
    public ReactiveProperty<string> Island { get; } = new();
    public ReactiveProperty<int> Price { get; } = new();
    public ReactiveProperty<Template> Hero { get; } = ReactiveProperty<Template>.WithoutValue();
    public ReactiveProperty<Template> Bomb { get; } = ReactiveProperty<Template>.WithoutValue();

    public IObservable<float> Progress => framesShown.Select(frames => (float)frames / Length);

    /// <summary>
    /// Whole-number division holds each figure for a second's worth of frames: 5 at first, 1 during
    /// the last second, 0 on the final frame.
    /// </summary>
    public IObservable<int> SecondsLeft =>
        framesShown.Select(frames => Seconds - frames / GameTime.FramesPerSecond).DistinctUntilChanged();

    public IObservable<PromoEnding> Ends => ends;

    [Inject]
    public void Init(PlayerData player, Economies economies, AvatarProvider avatars, BombProvider bombs)
    {
        List<ICustomizationItemState> items = [.. player.AvatarStates, .. player.BombStates];
        var lacking = items.FindAll(state => !state.ItemUnlocked.Value);
        var item = (lacking.Count > 0 ? lacking : items).PickAny().ItemData;
        // An unknown world id falls back to the first world, so the list must not be empty.
        var island = economies.WorldDatas.Find(world => world.Id == item.UnlockWorldId) ?? economies.WorldDatas[0];

        Headline.Value = texts.Text($"promo.{item.Type}");
        ItemName.Value = TextOr($"{item.Type}.Name.{item.Name}", item.Name);
        Island.Value = texts.Text("promo.where", island.Name);
        Price.Value = item.UnlockPrice;
        // Only the stage of the item's own kind gets a model; the other stays without a value and
        // notifies nobody.
        var (stage, model) = item.Type == CustomizationType.Avatar
            ? (Hero, avatars.GetAvatar(item))
            : (Bomb, bombs.GetAvatar(item));
        if (model is not null)
            stage.Value = model;
    }

    public void Close() => End(PromoEnding.Skipped);

    protected override void OnUpdate()
    {
        if (++framesShown.Value == Length)
            End(PromoEnding.Finished);
    }

    // A table from the server can name an item that the texts do not know.
    string TextOr(string key, string fallback) => texts.texts.ContainsKey(key) ? texts.Text(key) : fallback;

    void End(PromoEnding ending)
    {
        // Reports before destroying: the subscription of PromoScreen is tied to this card, and if
        // it went first, IsShowing would stay true and the music would stay paused.
        ends.OnNext(ending);
        ends.OnCompleted();
        Object.Destroy();
    }
}
