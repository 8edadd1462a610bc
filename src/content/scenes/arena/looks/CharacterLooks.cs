/*
 * Builds what surrounds a hero: the compass underfoot, the name plate, the damage effects, the
 * emote bubble and the trail marker. Around is the entry point for a character; it fills the
 * controller's effect fields and then returns a tree that holds the same damage particle systems.
 * Most of the tree follows the controller's observable values, so it needs no further calls.
 * Bubble and trail marker are templates, spawned apart from that tree.
 */
using Ketra.Game.Audio;
using Ketra.Game.Match;

namespace Ketra.Content;

/// <summary>What a character carries besides its hero: plate, effects and, for the player, ring and needle.</summary>
static class CharacterLooks
{
    /// <summary>
    /// Shared by plate and bubble, so the bubble's own upward nudge is measured from the plate.
    /// </summary>
    const float PlateHeight = 1.55f;

    /// <summary>
    /// The ink ring reaches 0.02 beyond the gold one on both sides and so outlines it. The gold
    /// parts lie 0.004 higher, since surfaces at the same height would flicker.
    /// </summary>
    static readonly Mesh Ring = new MeshBuilder()
        .Ring(0.4f, 0.52f, Theme.Ink.WithAlpha(0.5f), sides: 24)
        .Disc(0.42f, Theme.Gold.WithAlpha(0.1f), Theme.Gold.WithAlpha(0.45f)).At(0, 0.004f, 0)
        .Ring(0.42f, 0.5f, Theme.Gold, sides: 24).At(0, 0.004f, 0)
        .Build();

    /// <summary>
    /// Runs counter-clockwise from the tip, with a notch at the back.
    /// </summary>
    static readonly Vector2[] Arrow = [new(0, 0.22f), new(-0.22f, -0.13f), new(0, -0.04f), new(0.22f, -0.13f)];

    /// <summary>
    /// The ink arrow is 1.45 times larger but thinner, 0.029 after scaling against 0.06, so it
    /// shows as a rim around the gold. The quarter turn lays both flat.
    /// </summary>
    static readonly Mesh Needle = new MeshBuilder()
        .Extrude(Arrow, 0.02f, Theme.Ink).Scaled(1.45f).Turned(90, 0, 0)
        .Extrude(Arrow, 0.06f, Theme.Gold).Turned(90, 0, 0)
        .Build();

    /// <summary>
    /// A ring of four sides is a square standing on its corner, and 45 degrees bring its edges in
    /// line with the cell. The outer radius of 0.66 gives a width of about 0.93, just inside a cell
    /// of 1.
    /// </summary>
    static readonly Mesh Footstep =
        new MeshBuilder().Ring(0.58f, 0.66f, Color.White.WithAlpha(0.4f), sides: 4).Turned(0, 45, 0).Build();

    public static readonly Template TrailMarker = new("TrailMarker", () => Obj("",
        new LocalPlayerAtGrid { ExitDelay = 0.12f },
        new ReturnWhenLeft(),
        Obj("Frame", new MeshRenderer(Footstep, Material.Transparent)).At(0, 0.02f, 0)));

    /// <summary>
    /// The small square turned by 45 degrees is the bubble's tail, its upper part hidden by the
    /// plate drawn after it. The icon starts without a picture, which must be set after spawning.
    /// The raised sort order draws the bubble over the name plate.
    /// </summary>
    public static readonly Template EmoteBubble = new("EmoteBubble", () =>
        WorldTag("", new(0, PlateHeight, 0),
            Stack(new Entrance { FromScale = 0.2f },
                Plate(Theme.Cream, radius: 4).Sized(20).Turned(0, 0, 45).Floating().Anchored(Anchor.Bottom).Nudged(0, -7),
                Plate(Theme.Cream, radius: 20, Icon(null, 52).Having(new Pulse { Amount = 0.12f, Seconds = 0.5f }))
                    .Padded(6)
            ).Nudged(0, 48)).Having(new EmoteVoice()).Set<Canvas>(canvas => canvas.SortOrder++));

    /// <summary>
    /// The fields must be filled before the tree is built, because the tree takes two of its
    /// particle systems from them.
    /// </summary>
    public static SceneObject Around(PlayerController player)
    {
        (player.DeathEffect, player.TombstoneTemplate) = (MatchEffects.Death, MatchEffects.Tombstone);
        player.RemoveBodyEffect = MatchEffects.Vanishing;
        // Without PlayOnEnable = false both damage effects would burst as soon as the character
        // appears.
        player.DamageParticleEffect = new(Sparks.Pain) { PlayOnEnable = false };
        player.DamageParticleEffectLava = new(Sparks.Scald) { PlayOnEnable = false };
        // Only compass and plate hide when health reaches 0. The damage effects stay outside
        // WhileAlive, so that the hit that kills can still be seen.
        return Obj("Marks",
            Obj("Pain", player.DamageParticleEffect).At(0, 0.8f, 0),
            Obj("Scald", player.DamageParticleEffectLava).At(0, 0.2f, 0),
            Obj("Burning", new ActiveWhenOutsidePlayArea(), new ParticleSystem(Sparks.Flames)).At(0, 0.1f, 0),
            Obj("WhileAlive",
                Obj("Compass",
                    Obj("Ring", new MeshRenderer(Ring, Material.Transparent)),
                    Obj("Needle", new MeshRenderer(Needle, Material.Unlit)).As(out var needle),
                    new Compass { Needle = needle, MinDistance = 0.1f, MaxDistance = 0.78f }
                ).At(0, 0.07f, 0),
                NamePlate(player)
            ).VisibleWhen(player, nameof(player.RelativeHealth), (float health) => health > 0));
    }

    static SceneObject NamePlate(PlayerController player)
    {
        // Colours are fixed when a plate is built, but IsLocal is observed. So both variants are
        // built, and the comparison with isOwn shows exactly one of them.
        SceneObject Plate(bool isOwn, Color lettering, Tone health) =>
            Column(
                Row(Icon(null, 20).Shows(player, nameof(player.Emblem)),
                    Label(Theme.Small.Outlined.In(lettering)).Shows(player, nameof(player.PlayerAlias)).AtMost(120))
                        .Spaced(2),
                Bar(health).Shows(player, nameof(player.RelativeHealth)).Sized(56, 12)
            ).Spaced(0).AligningChildren(Align.Center)
                .VisibleWhen(player, nameof(player.IsLocal), (bool own) => own == isOwn);

        var plates = Stack(Plate(isOwn: true, Theme.Gold, Theme.Positive), Plate(isOwn: false, Theme.Cream, Theme.Danger));
        // The trigger name must match the one in StartedBy, or a hit moves nothing. The shake
        // moves the inner stack and not the tag, whose own place is over the character.
        return WorldTag("Plate", new(0, PlateHeight, 0), Stack(plates,
            new Animator(
                Motion.Still("Calm"),
                Motion.Once("Hit", 0.4f).StartedBy("Hit").Move(plates, new(6, 0, 0), Ease.Shake).Then("Calm")),
            new TriggerAnimOnPlayerDmg { TriggerName = "Hit" }), keepsClear: true);
    }

    /// <summary>Gives a bubble the sound of its emote, once it has been handed its picture and its character.</summary>
    sealed class EmoteVoice : Component
    {
        /// <summary>
        /// The bubble is enabled before it has its picture and its parent, so the sound is put off
        /// with Invoke instead of being chosen here.
        /// </summary>
        protected override void OnEnable() => Invoke(Speak, 0);

        void Speak()
        {
            // A bubble that hangs under no character stays silent.
            if (Object.GetComponentInParent<PlayerController>() is not { } speaker)
                return;
            // The picture's name picks the pair of sounds. "Love" shares the one of "Angry", and
            // any other name, or no picture at all, gets the laugh.
            var (own, others) = Object.GetComponentInChildren<UiImage>()!.Sprite?.Name switch
            {
                "Cry" => (EVENTS.BATTLE_PLAYER_EMOTE_SOB_OWN, EVENTS.BATTLE_PLAYER_EMOTE_SOB),
                "Angry" or "Love" => (EVENTS.BATTLE_PLAYER_EMOTE_OMG_OWN, EVENTS.BATTLE_PLAYER_EMOTE_OMG),
                _ => (EVENTS.BATTLE_PLAYER_EMOTE_LOL_OWN, EVENTS.BATTLE_PLAYER_EMOTE_LOL),
            };
            new EventReference(speaker.IsLocal.Value ? own : others).Post(speaker.Object);
        }
    }
}
