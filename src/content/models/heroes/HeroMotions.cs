/*
 * Builds the animator that drives a hero as a set of named motions linked to one another. Animate
 * joins three groups: steady loops, reactions and flourishes. Triggers start some motions; others
 * follow from the Speed, OnLava and Random values, which are read here but not set. The extension
 * methods at the end add eyes, arms and legs to a motion, so poses share the same proportions.
 */
namespace Ketra.Content;

/// <summary>How every hero moves, in the match and in the lobby.</summary>
static class HeroMotions
{
    /// <summary>
    /// The comparison is strict, so a Speed of exactly 0.1 still counts as standing.
    /// </summary>
    const float WalkingSpeed = 0.1f;

    /// <summary>
    /// In the 3.2 s Idle loop this window is a blink of about 0.19 s, starting at 2.56 s.
    /// </summary>
    static readonly Ease Blink = Ease.Pulse.Between(0.8f, 0.86f);
    static readonly Ease Twice = Ease.Pulse.Repeated(2);

    /// <summary>Quickly into a pose, and out of it again at the end.</summary>
    static readonly Ease Posed = new(t => Ease.InOut.At(MathF.Min(t, 1 - t) * 5));

    /// <summary>
    /// The groups must share one animator because their links cross: Hurt, for one, ends in Idle.
    /// </summary>
    public static Animator Animate(HeroFigure hero) => new([.. Moving(hero), .. Reacting(hero), .. ShowingOff(hero)]);

    /// <summary>
    /// HotFoot leads only to Idle, so a hero who runs off the lava passes through Idle before
    /// walking. In Idle a look without a leg hovers by 0.09. The root bobs twice per Walk loop,
    /// once for each step in a full leg wave.
    /// </summary>
    static Motion[] Moving(HeroFigure hero) =>
    [
        Motion.Loop("Idle", 3.2f).Eyes(hero, hero.Look.OpenEyes)
            .Scale(hero.Body, new Vector3(0.985f, 1.035f, 0.985f), Twice)
            .Move(hero.Body, new(0, hero.Look.Leg is null ? 0.09f : 0, 0), Twice)
            .Turn(hero.Head, new(0, 5, 3), Ease.Wave)
            .Scale(hero.Eyelids, new Vector3(1, 0.1f, 1), Blink)
            .Turn(hero.Tail, new(0, 18, 0), Ease.Wave.Repeated(2))
            .Arms(hero, 10, Twice)
            .GoTo("HotFoot", IsOnLava).GoTo("Walk", IsWalking),
        Motion.Loop("Walk", 0.42f).PacedBy("Speed").Eyes(hero, hero.Look.OpenEyes)
            .Move(hero.Root, new(0, 0.08f, 0), Ease.Arc.Repeated(2))
            .Turn(hero.Body, new(0, 8, 5), Ease.Wave)
            .Turn(hero.Tail, new(0, -28, 0), Ease.Wave)
            .Stride(hero, 55)
            .GoTo("HotFoot", IsOnLava).GoTo("Idle", animator => !IsWalking(animator)),
        Motion.Loop("HotFoot", 0.3f).Eyes(hero, hero.Look.DazedEyes)
            .Move(hero.Root, new(0, 0.2f, 0), Ease.Arc)
            .Arms(hero, 80, Ease.Hold).Stride(hero, 60)
            .GoTo("Idle", animator => !IsOnLava(animator)),
    ];

    /// <summary>
    /// Death is final and Cheer loops with no exit of its own, while the other two return to Idle.
    /// Death's hop takes only the first 0.4 s of 0.8.
    /// </summary>
    static Motion[] Reacting(HeroFigure hero) =>
    [
        Motion.Once("DropBomb", 0.2f).StartedBy("DropBomb").BlendIn(0.04f).Eyes(hero, hero.Look.HappyEyes)
            .Scale(hero.Root, new Vector3(1.16f, 0.8f, 1.16f), Ease.Arc)
            .Arms(hero, 55, Ease.Arc).Then("Idle"),
        Motion.Once("Hurt", 0.36f).StartedBy("Hurt").BlendIn(0.03f).Eyes(hero, hero.Look.DazedEyes)
            .Drive(hero.Flash, Ease.InOut.Inverted())
            .Turn(hero.Root, new(-10, 0, 16), Ease.Shake)
            .Move(hero.Root, new(0, 0.14f, 0), Ease.Arc)
            .Arms(hero, 80, Ease.Arc).Then("Idle"),
        Motion.Once("Death", 0.8f).StartedBy("Death").Eyes(hero, hero.Look.DazedEyes)
            .Drive(hero.Flash, Ease.Out.Inverted())
            .Move(hero.Root, new(0, 0.5f, 0), Ease.Arc.Between(0, 0.5f))
            .Move(hero.Root, new(0, 0.24f, 0.45f), Ease.Out)
            .Turn(hero.Root, new(-78, 0, 0), Ease.OutBounce)
            .Turn(hero.Head, new(16, 14, 0))
            .Turn(hero.LeftLeg, new(-35, 0, -20)).Turn(hero.RightLeg, new(-15, 0, 20))
            .Arms(hero, 55, Ease.OutBack).Final(),
        Motion.Loop("Cheer", 1.3f).StartedBy("Cheer").Eyes(hero, hero.Look.HappyEyes)
            .Move(hero.Root, new(0, 0.24f, 0), Ease.Arc.Repeated(2))
            .Scale(hero.Root, new Vector3(1.08f, 0.88f, 1.08f), Ease.Arc.Repeated(2).Inverted())
            .Turn(hero.Body, new(0, 12, 8), Ease.Wave)
            .Turn(hero.Tail, new(0, 30, 0), Ease.Wave.Repeated(4))
            .Arms(hero, 40, Ease.Hold).Arms(hero, 42, Twice),
    ];

    /// <summary>
    /// LevelUp's leap and spin need the same window, 0.18 to 0.8, or the hero would still be
    /// turning after landing; the closing squash starts at 0.76 to meet the touchdown. Wave leads
    /// to Hop when Random is above 0.6, else to Idle.
    /// </summary>
    static Motion[] ShowingOff(HeroFigure hero) =>
    [
        Motion.Once("Entry", 0.4f).StartedBy("Entry").StartedBy("Switch").BlendIn(0)
            .Scale(hero.Root, 0.2f, Ease.OutBack.Inverted())
            .Turn(hero.Root, new(0, -160, 0), Ease.Out.Inverted()).Then("Wave"),
        Motion.Once("Wave", 1.3f).Eyes(hero, hero.Look.OpenEyes)
            .Arm(hero.RightArm, 1, 85, Posed).Move(hero.RightArm, new(0.04f, 0.02f, 0), Posed)
            .Turn(hero.RightArm, new(0, 0, 20), Ease.Wave.Repeated(4))
            .Turn(hero.Head, new(0, 0, 12), Posed)
            .GoTo("Hop", animator => animator.GetFloat("Random") > 0.6f).Then("Idle"),
        Motion.Once("Hop", 0.7f).StartedBy("GainXp").Eyes(hero, hero.Look.HappyEyes)
            .Move(hero.Root, new(0, 0.16f, 0), Ease.Arc.Repeated(2))
            .Arms(hero, 70, Twice).Then("Idle"),
        Motion.Once("LevelUp", 1).StartedBy("LevelUp").Eyes(hero, hero.Look.HappyEyes)
            .Scale(hero.Root, new Vector3(1.15f, 0.8f, 1.15f), Ease.Pulse.Between(0, 0.25f))
            .Move(hero.Root, new(0, 0.34f, 0), Ease.Arc.Between(0.18f, 0.8f))
            .Turn(hero.Root, new(0, 360, 0), Ease.InOut.Between(0.18f, 0.8f))
            .Scale(hero.Root, new Vector3(1.1f, 0.86f, 1.1f), Ease.Pulse.Between(0.76f, 1))
            .Arms(hero, 85, Posed).Then("Idle"),
    ];

    static bool IsWalking(Animator animator) => animator.GetFloat("Speed") > WalkingSpeed;

    static bool IsOnLava(Animator animator) => animator.GetBool("OnLava");

    /// <summary>
    /// The eased value is ignored: Drive serves only to get ShowEyes called. Entry makes no such
    /// call and so picks no eyes.
    /// </summary>
    static Motion Eyes(this Motion motion, HeroFigure hero, Mesh eyes) => motion.Drive(_ => hero.ShowEyes(eyes));

    /// <summary>
    /// Raises the arms by so many degrees; they reach out and forward as they rise, to clear the big head.
    /// </summary>
    static Motion Arms(this Motion motion, HeroFigure hero, float raised, Ease ease) =>
        motion.Arm(hero.RightArm, 1, raised, ease).Arm(hero.LeftArm, -1, raised, ease);

    /// <summary>
    /// For side 1 raised by 80, the turn is (0, -20, 80) and the shift about (0.044, 0, 0.044).
    /// Side -1 flips the y turn and the x shift, so both arms spread outwards.
    /// </summary>
    static Motion Arm(this Motion motion, SceneObject arm, int side, float raised, Ease ease) => motion
        .Turn(arm, new(0, -0.25f * side * raised, raised), ease)
        .Move(arm, new Vector3(0.05f * side, 0, 0.05f) * raised / 90, ease);

    /// <summary>
    /// The legs take opposite signs on one wave: with a swing of 55, one is at 55 when the other is
    /// at -55.
    /// </summary>
    static Motion Stride(this Motion motion, HeroFigure hero, float swing) => motion
        .Turn(hero.RightLeg, new(swing, 0, 0), Ease.Wave).Turn(hero.LeftLeg, new(-swing, 0, 0), Ease.Wave)
        .Turn(hero.RightArm, new(-swing, 0, 0), Ease.Wave).Turn(hero.LeftArm, new(-swing, 0, 0), Ease.Wave);
}
