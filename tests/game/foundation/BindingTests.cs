/*
 * Checks the components that tie the observable members of a model to texts, toggles, colliders,
 * particles and spawned objects. Each test calls Show first, which launches a scene with a canvas,
 * a new Model and the object under test, and fills the client and model fields that the rest of
 * the test relies on. The test then changes the model and looks at the visible texts or at the
 * bound component.
 */
using Ketra.Content;
using Ketra.Game.Foundation;

namespace Ketra.Tests.Foundation;

public sealed class BindingTests : IDisposable
{
    readonly World world = new();
    Client client = null!;
    Model model = null!;

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_panel_follows_its_model_until_it_is_destroyed()
    {
        var panel = Show(m => Obj("Panel", new RectTransform(),
            Text().Shows(m, nameof(m.Name)),
            Text().Shows(m, nameof(m.Doubled)),
            Text().ShowsIn<string>("killlog.generic", m, nameof(m.Name)),
            Text("many").VisibleWhen(m, nameof(m.Count), (int count) => count > 5),
            Text("not known yet").VisibleWhen(m, nameof(m.Silent))));
        // Two texts are hidden: "many" because 5 is not above 5, and the last because Silent has
        // not sent a value yet.
        Assert.Equal(["Ann", "10", "Ann is out"], client.Texts());

        (model.Name.Value, model.Count.Value) = ("Bob", 6);
        Assert.Equal(["Bob", "12", "Bob is out", "many"], client.Texts());

        // Checked before the panel goes, or the same check afterwards would also pass for a
        // binding that had never subscribed.
        Assert.True(model.Silent.HasObservers);
        panel.DestroyImmediately();
        Assert.False(model.Silent.HasObservers);
    }

    [Fact]
    public void A_toggle_writes_the_players_choice_back()
    {
        var toggle = Show(m => Obj("Toggle", new RectTransform { Width = 50, Height = 50 }, new UiPanel(), new UiToggle())
            .Shows(m, nameof(m.Flag))).Require<UiToggle>();

        client.Click("Toggle");
        Assert.True(model.Flag.Value);
        // The other direction: after the click has written to the model, a change in the model
        // still has to reach the toggle.
        model.Flag.Value = false;
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void A_number_rolls_from_what_is_shown_and_turns_round_for_a_newer_one()
    {
        var rolling = Show(m => Text().Bound(new RxUiRollingTextInt { Rate = 10 }, m, nameof(m.Count)))
            .Require<RxUiRollingTextInt>();
        List<(int, long)> shown = [];
        rolling.Values.Subscribe(value => shown.Add((value, client.App.Time.Frame)));

        model.Count.Value = 8;
        world.Step(8);
        model.Count.Value = 3;
        world.Run(1);
        // The number moves by one every six frames. It sets out from the 5 on show and reaches 6
        // at frame 6. The new target arrives at frame 8, before 7 is shown, so the next change
        // comes six frames later, at 14, and goes down.
        Assert.Equal([(6, 6), (5, 14), (4, 20), (3, 26)], shown);
    }

    [Fact]
    public void Only_the_latest_copy_is_kept_and_a_late_subscriber_gets_it()
    {
        var stand = Show(m => Obj("Stand").Spawns(m, nameof(m.Hero)));
        // Both templates arrive before the next step, so the copy of the first has to give way to
        // the second.
        foreach (var name in new[] { "Fox", "Owl" })
            model.Hero.Value = new Template(name, () => Obj(name));
        world.Step();

        Assert.Equal("Owl", Assert.Single(stand.Children).Name);
        // This subscription starts after the copy was made, so it finds a value only because
        // Instantiated repeats its latest one.
        Assert.Same(stand.Children[0], stand.Require<RxInstantiate>().Instantiated.ToReactiveProperty().Value);
    }

    [Fact]
    public void An_object_that_is_sent_twice_is_not_destroyed_as_its_own_predecessor()
    {
        var stand = Show(m => Obj("Stand").Spawns(m, nameof(m.Guests)));
        var guest = client.App.Scenes.Spawn(Obj("Fox"));

        // A new arrival normally replaces the object before it. Here both are the same object,
        // which must survive its own replacement.
        model.Guests.OnNext(guest);
        model.Guests.OnNext(guest);
        world.Step();

        Assert.Equal([guest], stand.Children);
    }

    [Fact]
    public void Objects_and_components_are_switched_by_threshold_match_and_flag()
    {
        // Assigned while Show builds the panel. The arguments of Obj are evaluated before the
        // Bound call that follows it, so Targets receives the real collider.
        Collider collider = null!;
        // PlayOnEnable is off so that only the bound flag can start the sparks.
        var sparks = Show(m => Obj("Panel", collider = new SphereCollider(), new ParticleSystem(new()) { PlayOnEnable = false },
                Text("many").Bound(new RxUiActiveOnEqualOrGreater { CompareAgainst = 6 }, m, nameof(m.Count)),
                Text("stranger")
                    .Bound(new RxUiActiveOnMatch { MatchAgainst = ["Ann"], Inverted = true }, m, nameof(m.Name)),
                Text("#, oh #").Bound(new RxUiTextReplace { TextToReplace = "#" }, m, nameof(m.Name)))
            .Bound(new RxUiColliderEnabled { Targets = [collider] }, m, nameof(m.Flag))
            .Bound(new RxUiParticleTrigger { PlayOnTrue = true, StopOnFalse = true }, m, nameof(m.Flag)))
            .Require<ParticleSystem>();
        Assert.Equal(["Ann, oh Ann"], client.Texts());
        Assert.Equal((false, false), (collider.Enabled, sparks.IsPlaying));

        (model.Name.Value, model.Count.Value, model.Flag.Value) = ("Bob", 6, true);
        // The count of 6 just reaches the threshold, and Bob is not on the list, which the
        // inverted match turns into visible.
        Assert.Equal(["many", "stranger", "Bob, oh Bob"], client.Texts());
        Assert.Equal((true, true), (collider.Enabled, sparks.IsPlaying));

        model.Flag.Value = false;
        Assert.False(sparks.IsPlaying);
    }

    [Fact]
    public void An_arriving_object_is_set_in_motion_unless_it_is_gone_a_frame_later()
    {
        Show(m => Obj("Stand").Bound(new RxAnimatorTriggerGo { Trigger = "wave" }, m, nameof(m.Guests)));
        SceneObject Arrive()
        {
            var guest = client.App.Scenes.Spawn(
                Obj("Fox", new Animator(Motion.Still("idle"), Motion.Loop("wave", 1).StartedBy("wave"))));
            client.Do(() => model.Guests.OnNext(guest));
            return guest;
        }

        // The first guest is gone before the frame in which its trigger would be set. That must
        // neither throw nor keep the second guest from being set in motion.
        Arrive().DestroyImmediately();
        var animator = Arrive().Require<Animator>();
        world.Step(2);

        Assert.Equal("wave", animator.State);
    }

    [Fact]
    public void Particles_are_counted_out_one_by_one()
    {
        // The long lifetime keeps the first particle alive until the last count.
        var particles = Show(m => Obj("Coins", new ParticleSystem(new() { Lifetime = 9 }))
            .Bound(new RxUiParticleEmiter { Divider = 10 }, m, nameof(m.Count))).Require<ParticleSystem>();

        model.Count.Value = 25;
        world.Run(0.1);
        Assert.Equal(1, particles.Particles.Length);
        world.Run(1);
        // A count of 25 with a divider of 10 makes two particles, and the remaining 5 make none.
        // The earlier check found only one, so they don't come out together.
        Assert.Equal(2, particles.Particles.Length);
    }

    [Fact]
    public void A_named_converter_stands_between_member_and_binding()
    {
        var shortener = () => new StringShortener { MaxLenght = 5, Trim = true, PrefixWhenMaxLenght = ".." };
        Show(m => Text().Bound(new RxUiText(), m, nameof(m.Name), shortener(), nameof(StringShortener.ShortenString)));
        Assert.Equal(["Ann"], client.Texts());

        model.Name.Value = " Annabelle";
        // Trimming comes before cutting: " Annabelle" becomes "Annabelle", then "Annab" and the
        // dots. Cutting first would have left only "Anna". Despite its name, PrefixWhenMaxLenght
        // is added at the end.
        Assert.Equal(["Annab.."], client.Texts());
    }

    [Fact]
    public void A_broken_reference_says_what_is_wrong_and_who_asked()
    {
        // Stands for the object that asks, whose path Canvas.Title has to appear in the message.
        var title = Show(_ => Obj("Title"));
        string Complaint(IObservableIntReference reference) =>
            Assert.Throws<InvalidOperationException>(() => reference.val(title)).Message;

        Assert.Equal("Invalid Property: Count, for , called from: Canvas.Title",
            Complaint(new() { mEntryType = EntryType.Property, mMethodName = "Count" }));
        // Differs from the method Doubled only in its first letter, so the lookup has to respect
        // case.
        Assert.StartsWith("Invalid field/property/method: doubled,",
            Complaint(new() { mTarget = model, mMethodName = "doubled" }));
        // The member itself exists here, so the complaint is about the converter's method.
        Assert.StartsWith("Invalid method: Nope,",
            Complaint(new() { mTarget = model, mMethodName = "Doubled", mConverter = model, mConverterMethod = "Nope" }));
    }

    static SceneObject Text(string text = "") => Obj("Text", new RectTransform(), new UiText { Text = text });

    /// <summary>
    /// With sets model before build receives it, as arguments are evaluated from left to right. The
    /// model sits on the canvas, so the canvas's first child is the object that build returned.
    /// </summary>
    SceneObject Show(Func<Model, SceneObject> build)
    {
        client = world.LaunchScene(() =>
        [
            Obj("Canvas", new InlineInstaller(scope => scope.BindSingle<LocalizationService>()), new Canvas(),
                With(out model), build(model)),
        ]);
        return model.Object.Children[0];
    }

    /// <summary>
    /// Offers a field, properties and a method, so that bindings are tried on each kind of member.
    /// The reactive properties hold a current value, while the signals have none until something is
    /// sent.
    /// </summary>
    sealed class Model : Component
    {
        public readonly ReactiveProperty<string> Name = new("Ann");

        public ReactiveProperty<int> Count { get; } = new(5);
        public ReactiveProperty<bool> Flag { get; } = new();
        public ReactiveProperty<Template?> Hero { get; } = new();
        public Signal<SceneObject> Guests { get; } = new();
        public Signal<bool> Silent { get; } = new();

        public IObservable<int> Doubled() => Count.Select(count => count * 2);
    }
}
