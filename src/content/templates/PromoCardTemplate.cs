/*
 * Builds the card of a rewarded ad and registers it in the catalog under PromoScreen.CardPath.
 * Build creates the PromoCard component, and Stage and Pitch tie their models and labels to its
 * properties by name. The component thus supplies the content and the timing, and the code here
 * the layout.
 */
using Ketra.Game.Audio;
using Ketra.Game.Services;

namespace Ketra.Content;

/// <summary>What a rewarded ad looks like: a full-screen poster of one hero or bomb, over a bar that fills.</summary>
static class PromoCardTemplate
{
    /// <summary>
    /// Pitch is as wide as this but repeats the number, so change both together: 480 + 32 + 480
    /// makes a row of 992.
    /// </summary>
    const float StageSide = 480;

    static readonly Tone Poster = new(0x6C50EA, 0x1E1560, 0x0B0824);

    public static void Register(Catalog catalog) => catalog.AddTemplate(PromoScreen.CardPath, Build);

    /// <summary>
    /// With has to stay ahead of the contents, because arguments are evaluated in order and the
    /// later ones use the promo it sets.
    /// </summary>
    static SceneObject Build() =>
        Layer("PromoCard", Theme.ToastOrder, With<PromoCard>(out var promo),
            Background(Poster),
            Row(Stage(promo), Pitch(promo)).Spaced(32).ColumnWhenUpright().Nudged(0, 24),
            Pill(Icon(Icons.Video, 28), Label("promo.label", Theme.Caption)).Anchored(Anchor.TopLeft, 24),
            Column(
                Label(Theme.Body).ShowsIn<int>("promo.wait", promo, nameof(promo.SecondsLeft)),
                Bar(Theme.Positive).Shows(promo, nameof(promo.Progress))
            ).Wide(560).Anchored(Anchor.Bottom, 32),
            IconButton(Icons.Close, Theme.Quiet, promo.Close).Named("ClosePromo").OnKey(Key.Escape)
                .Sounding(EVENTS.MENU_BUTTON_CLOSE).Anchored(Anchor.TopRight, 24));

    /// <summary>
    /// The glow is 576 wide, more than the stage, and floats so that it doesn't count towards the
    /// layout. The sway turns only what is under the turntable; the plinth is outside it and stays
    /// still.
    /// </summary>
    static SceneObject Stage(PromoCard promo) =>
        Stack(
            Sunburst(Theme.Gold.WithAlpha(0.4f), StageSide * 2),
            Icon(Icons.Glow, StageSide * 1.2f, Theme.Cream.WithAlpha(0.35f)).Floating(),
            ModelView(new Framing(new(0, 0.5f, 0), Span: 2.4f),
                PlinthModel.Build(),
                Obj("Turntable",
                    Obj("Hero").Spawns(promo, nameof(promo.Hero)),
                    Obj("Bomb").Scaled(1.3f).Spawns(promo, nameof(promo.Bomb))).As(out var turntable),
                new Animator(Motion.Loop("Sway", PromoCard.Seconds).Turn(turntable, new(0, 35, 0), Ease.Wave))
            ).Stretched(),
            new Entrance { FromScale = 0.4f }
        ).Sized(StageSide);

    /// <summary>
    /// The texts are bound to properties of the card, except that the icons for the island and the
    /// price are fixed.
    /// </summary>
    static SceneObject Pitch(PromoCard promo) =>
        Column(
            Label(Theme.Heading.In(Theme.Gold)).Shows(promo, nameof(promo.Headline)),
            Label(Theme.Display).Shows(promo, nameof(promo.ItemName)),
            Row(Icon(Icons.Islands, 40), Label(Theme.Heading).Shows(promo, nameof(promo.Island))).Justified(Align.Center),
            Pill(Icon(Icons.Gold, 48), Label(Theme.Title).Shows(promo, nameof(promo.Price)), new Pulse())
                .Padded(new Edges(16, 8, 24, 8)).Aligned(Align.Center),
            new Entrance { Delay = 0.15f }
        ).Spaced(16).Wide(480).Aligned(Align.Center);
}
