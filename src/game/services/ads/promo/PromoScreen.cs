using Ketra.Game.Audio;
using Ketra.Game.Profile;

namespace Ketra.Game.Services;

/// <summary>How a promo card left the screen.</summary>
public enum PromoEnding { Failed, Skipped, Finished }

/// <summary>
/// Where our own ad networks show their ads: one promo card at a time, over everything else, while the music waits.
/// </summary>
public sealed class PromoScreen([Inject(Id = ProjectContext.RootId)] SceneObject root, AudioService audio)
{
    public const string CardPath = "Ads/PromoCard";

    public bool IsShowing { get; private set; }

    public void Show(Action<PromoEnding> ended)
    {
        if (IsShowing || root.App.Resources.Load<Template>(CardPath) is not { } template)
        {
            ended(PromoEnding.Failed);
            return;
        }
        var card = template.Instantiate(root).Require<PromoCard>();
        IsShowing = true;
        audio.Trigger(EVENTS.MUSIC_PAUSE, MusicListener.Instance);
        card.Ends.Subscribe(ending =>
        {
            IsShowing = false;
            audio.Trigger(EVENTS.MUSIC_PLAY, MusicListener.Instance);
            ended(ending);
        }).AddTo(card);
    }
}
