/*
 * Mirrors the player's six slots as pictures and lets a popup edit them. Init, run by injection,
 * derives a read-only property from each slot, so a choice made in a popup reaches the screen
 * through the profile and not directly. Every OpenPopup method ends in Open, which holds the
 * single popup and clears the unseen mark of that kind of item.
 */
using Ketra.Game.Foundation;
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>
/// The model of the screen that shows what the player takes into a match, and opens a popup for each slot.
/// </summary>
public sealed class CustomizationManager : Component
{
    [Inject] readonly PlayerData player = null!;
    [Inject] readonly AvatarProvider avatars = null!;
    [Inject] readonly BombProvider bombs = null!;
    [Inject] readonly EmblemProvider emblems = null!;
    [Inject] readonly EmoteProvider emotes = null!;
    [Inject] readonly LocalizationService localization = null!;

    /// <summary>
    /// The last popup opened, kept so that Open can close it before making another.
    /// </summary>
    CustomizationPopup? _popup;

    public Template PopupPrefab = null!;
    public SceneObject PopupContainer = null!;

    /// <summary>The text keys of the popups' titles.</summary>
    public string AvatarTittle = "", BombsTittle = "", EmblemsTittle = "", EmotesTittle = "";

    public IReadOnlyReactiveProperty<Template?> SelectedAvatar { get; private set; } = null!;
    public IReadOnlyReactiveProperty<Template?> SelectedBomb { get; private set; } = null!;
    public IReadOnlyReactiveProperty<Sprite> SelectedEmblem { get; private set; } = null!;
    public IReadOnlyReactiveProperty<Sprite> SelectedEmote1 { get; private set; } = null!;
    public IReadOnlyReactiveProperty<Sprite> SelectedEmote2 { get; private set; } = null!;
    public IReadOnlyReactiveProperty<Sprite> SelectedEmote3 { get; private set; } = null!;
    public IReadOnlyReactiveProperty<bool> HasUnseenItems { get; private set; } = null!;

    /// <summary>
    /// These four are the profile's own properties, not copies, so clearing one here clears it in
    /// the profile.
    /// </summary>
    public ReactiveProperty<bool> HasUnseenAvatars => player.HasUnseenAvatars;
    public ReactiveProperty<bool> HasUnseenEmblems => player.HasUnseenEmblems;
    public ReactiveProperty<bool> HasUnseenEmotes => player.HasUnseenEmotes;
    public ReactiveProperty<bool> HasUnseenBombs => player.HasUnseenBombs;

    [Inject]
    public void Init()
    {
        HasUnseenItems = HasUnseenAvatars.Or(HasUnseenEmblems).Or(HasUnseenEmotes).Or(HasUnseenBombs)
            .ToReactiveProperty().AddTo(this);
        SelectedAvatar = Follow(player.PlayerAvatar, avatars.GetAvatar);
        SelectedBomb = Follow(player.PlayerBomb, bombs.GetAvatar);
        SelectedEmblem = Follow(player.PlayerEmblem, emblems.GetIcon);
        SelectedEmote1 = Follow(player.PlayerEmote1, emotes.GetIcon);
        SelectedEmote2 = Follow(player.PlayerEmote2, emotes.GetIcon);
        SelectedEmote3 = Follow(player.PlayerEmote3, emotes.GetIcon);
    }

    public void OpenPopupAvatar()
    {
        // The popup edits a slot of any kind of item, so the hero's slot gets a twin for as long as it is open.
        var slot = new ReactiveProperty<ICustomizationItemState>(player.PlayerAvatar.Value);
        var popup = Open(AvatarTittle, slot, player.AvatarStates, avatars, HasUnseenAvatars);
        // The twin and the profile feed each other without looping, because a ReactiveProperty
        // stays silent when set to the value it already holds. Both subscriptions end with the
        // popup.
        player.PlayerAvatar.Subscribe(hero => slot.Value = hero).AddTo(popup);
        // The slot knows only the general item type, so the hero is looked up by id; First throws
        // if the id is not among the player's heroes.
        slot.Subscribe(item => player.PlayerAvatar.Value = player.AvatarStates.First(hero => hero.Data.Id == item.ItemData.Id))
            .AddTo(popup);
    }

    public void OpenPopupBomb() => Open(BombsTittle, player.PlayerBomb, player.BombStates, bombs, HasUnseenBombs);

    public void OpenPopupEmblem() =>
        Open(EmblemsTittle, player.PlayerEmblem, player.EmblemStates, emblems, HasUnseenEmblems);

    public void OpenPopupEmote1() => OpenEmotes(player.PlayerEmote1);

    public void OpenPopupEmote2() => OpenEmotes(player.PlayerEmote2);

    public void OpenPopupEmote3() => OpenEmotes(player.PlayerEmote3);

    /// <summary>
    /// The three emote slots share one list and one unseen mark, so opening any of them clears the
    /// mark for all three.
    /// </summary>
    void OpenEmotes(ReactiveProperty<ICustomizationItemState> slot) =>
        Open(EmotesTittle, slot, player.EmoteStates, emotes, HasUnseenEmotes);

    CustomizationPopup Open(
        string title, ReactiveProperty<ICustomizationItemState> slot, IEnumerable<ICustomizationItemState> items,
        ICustomizationProvider provider, ReactiveProperty<bool> unseenMark)
    {
        // Destroying the earlier popup first also ends its subscriptions, so two popups never edit
        // slots at once.
        _popup.OrNull()?.Object.DestroyAndNotify();
        _popup = PopupPrefab.Instantiate(PopupContainer).Require<CustomizationPopup>();
        _popup.Init(title, slot, items, provider, localization);
        // Opening the list counts as having seen it. HasUnseenItems turns false only when the
        // other three marks are false as well.
        unseenMark.Value = false;
        return _popup;
    }

    /// <summary>
    /// Turning the stream into a property gives late subscribers the current picture at once; AddTo
    /// ends it with this component.
    /// </summary>
    ReadOnlyReactiveProperty<T> Follow<T>(IObservable<ICustomizationItemState> slot, Func<ICustomizationItemData, T> look) =>
        slot.Select(item => look(item.ItemData)).ToReactiveProperty().AddTo(this);
}
