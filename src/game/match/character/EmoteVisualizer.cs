/*
 * An id pushed into the character's PlayerEmotes goes out through ShowEmote as a room call and
 * reaches OnEmote on every client, the sender's included, so the bubble is drawn by one path
 * everywhere.
 */
using Ketra.Rooms;

namespace Ketra.Game.Match;

/// <summary>Sends the emotes chosen for its character to everyone, and shows each in a bubble.</summary>
public sealed class EmoteVisualizer : NetworkComponent
{
    public Template EmoteTemplate = null!;
    public float EmoteDuration;

    public void ShowEmote(int emoteId) => View.Call(nameof(OnEmote), CallTarget.All, emoteId);

    protected override void OnWake() => View.On<int>(nameof(OnEmote), CallFrom.Controller, OnEmote);

    protected override void OnStart() =>
        Object.GetComponentInParent<PlayerController>()!.data.PlayerEmotes.Subscribe(ShowEmote).AddTo(this);

    void OnEmote(int emoteId, CallInfo info)
    {
        var deps = MatchDeps.Current;
        // The id comes from a peer, so it is checked before a bubble is borrowed or an icon looked
        // up.
        if (!deps.EmoteProvider.Knows(emoteId))
        {
            View.Reject(nameof(OnEmote), info, "the emote is unknown");
            return;
        }

        var bubble = deps.PoolManager.GetPool(EmoteTemplate).Lend(EmoteDuration)!.Object;
        bubble.SetParent(Object);
        bubble.GetComponentInChildren<UiImage>()!.Sprite = deps.EmoteProvider.GetIcon(emoteId);
    }
}
