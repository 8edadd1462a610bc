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
        Assert.Equal(["Ann", "10", "Ann is out"], client.Texts());

        (model.Name.Value, model.Count.Value) = ("Bob", 6);
        Assert.Equal(["Bob", "12", "Bob is out", "many"], client.Texts());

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
        model.Flag.Value = false;
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void A_number_rolls_from_what_is_shown_and_turns_round_for_a_newer_one()
    {
        var rolling = Show(m => Text().Rolls(m, nameof(m.Count), rate: 10)).Require<RxUiRollingTextInt>();
        List<(int, long)> shown = [];
        rolling.Values.Subscribe(value => shown.Add((value, client.App.Time.Frame)));

        model.Count.Value = 8;
        world.Step(8);
        model.Count.Value = 3;
        world.Run(1);
        Assert.Equal([(6, 6), (5, 14), (4, 20), (3, 26)], shown);
    }

    [Fact]
    public void Only_the_latest_copy_is_kept_and_a_late_subscriber_gets_it()
    {
        var stand = Show(m => Obj("Stand").Spawns(m, nameof(m.Hero)));
        foreach (var name in new[] { "Fox", "Owl" })
            model.Hero.Value = new Template(name, () => Obj(name));
        world.Step();

        Assert.Equal("Owl", Assert.Single(stand.Children).Name);
        Assert.Same(stand.Children[0], stand.Require<RxInstantiate>().Instantiated.ToReactiveProperty().Value);
    }

    [Fact]
    public void Particles_are_counted_out_one_by_one()
    {
        var particles = Show(m => Obj("Coins", new ParticleSystem(new() { Lifetime = 9 }))
            .Bound(new RxUiParticleEmiter { Divider = 10 }, m, nameof(m.Count))).Require<ParticleSystem>();

        model.Count.Value = 25;
        world.Run(0.1);
        Assert.Equal(1, particles.Particles.Length);
        world.Run(1);
        Assert.Equal(2, particles.Particles.Length);
    }

    [Fact]
    public void A_named_converter_stands_between_member_and_binding()
    {
        var shortener = () => new StringShortener { MaxLenght = 5, Trim = true, PrefixWhenMaxLenght = ".." };
        Show(m => Text().Bound(new RxUiText(), m, nameof(m.Name), shortener(), nameof(StringShortener.ShortenString)));
        Assert.Equal(["Ann"], client.Texts());

        model.Name.Value = " Annabelle";
        Assert.Equal(["Annab.."], client.Texts());
    }

    [Fact]
    public void A_broken_reference_says_what_is_wrong_and_who_asked()
    {
        var title = Show(_ => Obj("Title"));
        string Complaint(IObservableIntReference reference) =>
            Assert.Throws<InvalidOperationException>(() => reference.val(title)).Message;

        Assert.Equal("Invalid Property: Count, for , called from: Canvas.Title",
            Complaint(new() { mEntryType = EntryType.Property, mMethodName = "Count" }));
        Assert.StartsWith("Invalid field/property/method: doubled,",
            Complaint(new() { mTarget = model, mMethodName = "doubled" }));
        Assert.StartsWith("Invalid method: Nope,",
            Complaint(new() { mTarget = model, mMethodName = "Doubled", mConverter = model, mConverterMethod = "Nope" }));
    }

    static SceneObject Text(string text = "") => Obj("Text", new RectTransform(), new UiText { Text = text });

    SceneObject Show(Func<Model, SceneObject> build)
    {
        client = world.LaunchScene(() =>
        [
            Obj("Canvas", new InlineInstaller(scope => scope.BindSingle<LocalizationService>()), new Canvas(),
                With(out model), build(model)),
        ]);
        return model.Object.Children[0];
    }

    sealed class Model : Component
    {
        public readonly ReactiveProperty<string> Name = new("Ann");

        public ReactiveProperty<int> Count { get; } = new(5);
        public ReactiveProperty<bool> Flag { get; } = new();
        public ReactiveProperty<Template?> Hero { get; } = new();
        public Signal<bool> Silent { get; } = new();

        public IObservable<int> Doubled() => Count.Select(count => count * 2);
    }
}
