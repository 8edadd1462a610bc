/*
 * Builds the lobby scene around the player's hero: a 3D view of rock, props, plinth and hero over
 * two flat glows, with arrows and a title chip on top. One AvatarSelector, created inside the
 * view, is shared by the arrows that step it, the triggers that animate it and the rotator that
 * turns it. The player's status supplies the title and is handed to the animation triggers.
 */
using Ketra.Game.Audio;
using Ketra.Game.Frontend;
using Ketra.Game.Progression;
using static Ketra.Content.Paints;

namespace Ketra.Content;

/// <summary>The player's hero on a plinth, on a rock above the lava. Dragging turns the hero round.</summary>
static class HeroStage
{
    public const string Name = "Stage";

    /// <summary>
    /// Height of the rock's top in the view. The props are children of the rock and move with it,
    /// but the plinth and the hero are its siblings, so changing this leaves them where they are.
    /// </summary>
    const float Ground = -0.32f;

    static readonly Framing Framing = new(new Vector3(0, 0.36f, 0), Span: 3.4f, Yaw: 0, Pitch: 14);

    /// <summary>
    /// The slab is 0.14 thick and centred at -0.07, so its top lies at 0 and props placed at height
    /// 0 stand on it. The lathed underside ends at -0.1, inside the slab, which hides the join;
    /// both have 11 sides so that their facets agree.
    /// </summary>
    static readonly Mesh Rock = new MeshBuilder()
        .Lathe([new(0, -0.85f), new(0.6f, -0.72f), new(1.2f, -0.36f), new(1.46f, -0.1f)], Navy.Lighter(0.05f), 11)
            .Faceted().FadedDown(Red)
        .Cylinder(1.5f, 0.14f, Color.Hex(0x6C5FC4), bevel: 0.04f, sides: 11).Faceted().At(0, -0.07f, 0)
        .Build();

    /// <summary>
    /// Stands on height 0. The upper band is centred at 0.04 + 0.41 = 0.45 and is 0.08 thick, so
    /// the top is at 0.49: that is where the second crate is placed, with the coin just above at
    /// 0.5.
    /// </summary>
    static readonly Mesh Crate = new MeshBuilder()
        .Box(0.44f, 0.44f, 0.44f, Wood, bevel: 0.02f).At(0, 0.24f, 0)
        .Box(0.08f, 0.48f, 0.08f, Tan, bevel: 0.015f).At(0.2f, 0.24f, 0.2f).Around(4)
        .Box(0.48f, 0.08f, 0.48f, Tan, bevel: 0.015f).At(0, 0.04f, 0).Repeated(2, new(0, 0.41f, 0))
        .Box(0.5f, 0.07f, 0.465f, Tan, bevel: 0.01f).Turned(0, 0, 45).At(0, 0.24f, 0)
        .Build();

    /// <summary>
    /// Three points, (25, 13), (44, 32) and (25, 51), make a chevron that points right, to face the
    /// Back icon on the other side.
    /// </summary>
    static readonly Sprite Next = IconKit.Sticker("next", IconKit.Line("M25 13L44 32L25 51", Tones.Bone, 11));

    /// <summary>
    /// The selector is assigned while the view's arguments are evaluated, so the rotator and the
    /// arrows must come after it. The rotator sits on the whole view but targets the hero alone, so
    /// the rock and plinth stay still.
    /// </summary>
    public static SceneObject Build(PlayerUIData status) =>
        Stack(
            Sunburst(Theme.Amber.WithAlpha(0.16f), 720).Nudged(0, 40),
            Icon(Icons.Glow, 560, Theme.Coral.WithAlpha(0.5f)).Floating(),
            ModelView(Framing,
                Obj("Rock", new MeshRenderer(Rock) { CastsShadow = false },
                    Obj("Crate", new MeshRenderer(Crate)).At(1.08f, 0, -0.3f).Turned(0, -20, 0),
                    Obj("Crate", new MeshRenderer(Crate)).At(1.04f, 0.49f, -0.34f).Turned(0, 15, 0).Scaled(0.8f),
                    Obj("Crate", new MeshRenderer(Crate)).At(-1.05f, 0, -0.45f).Turned(0, 25, 0),
                    Obj("Prize", PickupModels.Coin()).At(-1.05f, 0.5f, -0.45f).Scaled(0.65f),
                    BombModels.Build("Classic").At(-1.02f, 0, 0.55f).Turned(0, 20, 0).Scaled(0.5f)
                ).At(0, Ground, 0),
                PlinthModel.Build(),
                Obj("Hero",
                    new AvatarSelector { AvatarEntryAnimTrigger = "Entry", AvatarSwitchAnimTrigger = "Switch" }
                        .As(out var hero),
                    new SaveOnAvatarChange(),
                    new AvatarSelectorAnimTriggers
                    {
                        UiData = status,
                        Selector = hero,
                        LevelUpAnimTrigger = "LevelUp",
                        GainXpAnimTrigger = "GainXp",
                    }).Turned(0, -12, 0).Scaled(1.25f)
            ).Stretched().Having(new ObjectRotator { Target = hero.Transform, rotSpeed = 0.012f }),
            Arrow(Icons.Back, hero.PreviousAvatar, hero, Anchor.Left),
            Arrow(Next, hero.NextAvatar, hero, Anchor.Right),
            Chip(Tones.Violet, Icon(Icons.Star, 24),
                Label(Theme.OnButton(Tones.Violet, 20)).ShowsKey(status, nameof(status.UiPlayerTitleKey))
            ).Named("Title").Anchored(new Vector2(0.5f, 0.13f))
        ).Named(Name);

    /// <summary>Steps through the favourite heroes, for a player who has two or more of them.</summary>
    static SceneObject Arrow(Sprite icon, Action step, AvatarSelector hero, Vector2 side) =>
        IconButton(icon, Theme.Secondary, step).Anchored(side, 24).Sounding(EVENTS.MENU_BUTTON_CHANGE_AVATAR)
            .VisibleWhen(hero, nameof(hero.SelectableCount), (int count) => count > 1);
}
