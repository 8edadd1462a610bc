/*
 * Exercises the animator on a hero with a small set of motions, stepping the world and reading the
 * state, the body's transform and two fields that the motions write to. The hero appears, idles
 * and walks once its speed is above zero. Triggers lead to hurt, cheer and death, of which death
 * is final.
 */
namespace Ketra.Tests.Engine;

public sealed class AnimatorTests : IDisposable
{
    readonly World world = new();
    readonly Animator hero;
    SceneObject body = null!;
    float flash;
    int steps;

    public AnimatorTests() => hero = world.LaunchScene(() =>
    [
        Obj("Hero", Obj("Body").At(0, 1, 0).As(out body), new Animator(
            Motion.Once("Appear", 0.5f).Scale(body, 0, Ease.OutBack.Inverted()).Then("Idle"),
            Motion.Still("Idle").GoTo("Walk", animator => animator.GetFloat("Speed") > 0),
            Motion.Loop("Walk", 1).PacedBy("Speed").Move(body, Vector3.UnitY, Ease.Arc).Event(0, () => steps++),
            Motion.Once("Hurt", 1).StartedBy("Hurt").Drive(amount => flash = amount, Ease.Linear.Inverted()).Then("Idle"),
            Motion.Still("Cheer").StartedBy("Cheer", from: "Idle"),
            Motion.Once("Death", 0.5f).StartedBy("Death").Move(body, -Vector3.UnitY).Final())),
    ]).Find<Animator>();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_loop_keeps_the_pace_of_its_parameter_and_the_animator()
    {
        world.RunUntil(() => hero.State == "Idle");
        hero.SetFloat("Speed", 4);
        hero.Speed = 0.5f;

        world.Run(1.25);

        // Parameter 4 times animator speed 0.5 makes two loops a second, so 1.25 seconds end in
        // the middle of the third. There the arc is at its top, one above the resting height of 1,
        // and the event at time 0 has fired three times.
        Assert.Equal(2, body.Transform.LocalPosition.Y, 0.001f);
        Assert.Equal(3, steps);
    }

    [Fact]
    public void A_new_motion_blends_from_the_pose_it_interrupts()
    {
        hero.SetFloat("Speed", 1);
        world.Run(1);

        hero.SetTrigger("Hurt");
        world.Step();
        // The walk had lifted the body almost to 2, and one step into the new motion it must still
        // be near there instead of snapping back to 1.
        Assert.InRange(body.Transform.LocalPosition.Y, 1.8f, 2);

        world.Run(0.1);
        Assert.Equal(1, body.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_final_motion_ends_the_tweens_it_cuts_short_and_holds_against_triggers()
    {
        hero.SetTrigger("Hurt");
        world.Step(2);
        Assert.InRange(flash, 0.9f, 1);

        hero.SetTrigger("Death");
        hero.SetTrigger("Hurt");
        hero.SetTrigger("Unheard of");
        world.Run(2);

        // The interrupted flash lands on its end value 0 instead of staying near 1, and the body
        // has sunk from 1 to 0.
        Assert.Equal(("Death", 0, 0), (hero.State, flash, body.Transform.LocalPosition.Y));
    }

    [Fact]
    public void A_trigger_waits_for_the_motion_it_leads_out_of()
    {
        hero.SetTrigger("Cheer");
        // Cheer may start only from Idle, and Appear lasts half a second, so the trigger has to
        // stay pending until then.
        world.Run(0.4);
        Assert.Equal("Appear", hero.State);

        world.Run(0.2);
        Assert.Equal("Cheer", hero.State);
    }

    [Fact]
    public void A_reused_object_starts_over_at_once_and_keeps_a_trigger_set_while_it_was_off()
    {
        hero.SetTrigger("Death");
        world.Run(1);
        hero.Object.SetActive(false);
        hero.SetTrigger("Hurt");

        hero.Object.SetActive(true);
        // Checked before any step: switching the object on must already restore the resting
        // position and the zero scale with which Appear begins, or the old death pose would show
        // for a frame.
        Assert.Equal((Vector3.UnitY, Vector3.Zero), (body.Transform.LocalPosition, body.Transform.LocalScale));

        world.Step();
        Assert.Equal("Hurt", hero.State);
    }

    [Fact]
    public void Easing_begins_at_nothing_and_ends_at_the_goal_or_back_home()
    {
        Ease[] oneWay = [Ease.In, Ease.Out, Ease.InOut, Ease.OutBack, Ease.OutBounce, Ease.In.Repeated(2)];
        Ease[] roundTrips = [Ease.Pulse, Ease.Arc, Ease.Wave, Ease.Shake, Ease.Arc.Between(0.2f, 0.4f)];

        Assert.All([.. oneWay, .. roundTrips], ease => Assert.Equal(0, ease.At(0), 0.0001f));
        Assert.All(oneWay, ease => Assert.Equal(1, ease.At(1), 0.0001f));
        Assert.All(roundTrips, ease => Assert.Equal(0, ease.At(1), 0.0001f));
    }
}
