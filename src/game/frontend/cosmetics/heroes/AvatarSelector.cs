/*
 * Keeps one hero model in step with SelectedState. By default that is the player's own
 * PlayerAvatar property, so NextAvatar and PreviousAvatar only write the profile, and the
 * subscription made in OnStart swaps the model after the delay. A derived class may put another
 * property in SelectedState, but must do so in OnWake, before OnStart subscribes to it.
 */
using Ketra.Game.Profile;
using Ketra.Game.Progression;

namespace Ketra.Game.Frontend;

/// <summary>Shows the selected hero's model under its object, and steps through the player's favourites.</summary>
public class AvatarSelector : Component
{
    [Inject] readonly AvatarProvider _avatarProvider = null!;
    [Inject] protected readonly PlayerData _playerData = null!;

    List<AvatarState> _selectableAvatars = [];

    /// <summary>Seconds from a change of the selection to the change of model.</summary>
    public float AvatarSwitchDelay;

    public string AvatarSwitchAnimTrigger = "";
    public string AvatarEntryAnimTrigger = "";

    /// <summary>The model on show.</summary>
    public ReactiveProperty<SceneObject?> SelectedAvatar { get; } = new();

    public ReactiveProperty<int> SelectableCount { get; } = new();
    public ReactiveProperty<AvatarState> SelectedState { get; protected set; } = null!;

    public Animator? ShownAnimator => SelectedAvatar.Value.OrNull()?.GetComponentInChildren<Animator>();

    public void NextAvatar() => Step(1);

    public void PreviousAvatar() => Step(-1);

    public void ShowSelectedAvatar()
    {
        var shown = SelectedAvatar.Value.OrNull();
        shown?.Destroy();
        // Is null when the provider knows no such hero; ShownAnimator is then null too, and the
        // lines below do nothing.
        SelectedAvatar.Value = _avatarProvider.GetAvatarByName(SelectedState.Value.Data.Name)?.Instantiate(Object);
        ShownAnimator?.SetFloat("Random", App.Random.Range(0f, 1f));
        ShownAnimator?.SetTrigger(shown is null ? AvatarEntryAnimTrigger : AvatarSwitchAnimTrigger);
    }

    protected override void OnWake() => SelectedState = _playerData.PlayerAvatar;

    protected override void OnStart()
    {
        SelectedState.DelaySeconds(AvatarSwitchDelay).Subscribe(_ => ShowSelectedAvatar()).AddTo(this);
        // The list is drawn up once, so later favourites are not in it; the worn hero is kept in
        // even when not a favourite.
        _selectableAvatars = _playerData.AvatarStates.FindAll(
            hero => hero.Level.Value > 0 && (hero.IsFavourite.Value || hero == _playerData.PlayerAvatar.Value));
        SelectableCount.Value = _selectableAvatars.Count;
        ShowSelectedAvatar();
    }

    void Step(int step)
    {
        var count = _selectableAvatars.Count;
        if (count < 2)
            return;
        var position = _selectableAvatars.FindIndex(hero => hero.Data.Id == SelectedState.Value.Data.Id);
        // Adding count keeps the index from going negative: with three heroes, a step back from
        // position 0 gives (-1 + 0 + 3) % 3 = 2, the last.
        _playerData.PlayerAvatar.Value = _selectableAvatars[(step + position + count) % count];
    }
}
