using System.Globalization;
using Ketra.Game.Foundation;
using Ketra.Game.Profile;

namespace Ketra.Game.Progression;

/// <summary>Keeps the player's trophies in the label on its object.</summary>
public sealed class PlayerTrophiesText : Component
{
    [Inject] readonly PlayerData player = null!;

    protected override void OnStart() => player.Trophies
        .Select(trophies => trophies.ToString(CultureInfo.InvariantCulture)).SubscribeToText(Require<UiText>()).AddTo(this);
}
