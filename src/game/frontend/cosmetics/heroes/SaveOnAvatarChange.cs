using Ketra.Game.Profile;

namespace Ketra.Game.Frontend;

/// <summary>Saves whenever the selector on its object moves to another hero.</summary>
public sealed class SaveOnAvatarChange : Component
{
    [Inject] readonly PlayfabAutoSaver saver = null!;

    protected override void OnStart() =>
        Require<AvatarSelector>().SelectedState.Skip(1).Subscribe(_ => saver.Save("Avatar")).AddTo(this);
}
