/*
 * Checks dependency injection through launched clients: the order in which services are injected,
 * started and disposed, how long the application scope lives, and what components receive. The
 * nested services write their steps into a list that the first test binds, so a single comparison
 * covers the whole order. The nested components turn what they were given into text, which shows
 * whether a collaborator was ready in time.
 */
namespace Ketra.Tests.Engine;

public sealed class InjectionTests
{
    [Fact]
    public void The_application_scope_outlives_scenes_and_is_rebuilt_after_its_root_is_destroyed()
    {
        List<string> story = [];
        var content = new Catalog
        {
            FirstScene = "Boot",
            ApplicationTemplate = new("Application", () => Obj("", new InlineInstaller(container =>
            {
                container.BindInstance(story);
                container.BindSingle<Shop>();
                container.BindSingle<Bank>();
            }))),
        };
        content.AddScene("Boot", () => []);
        using var world = new World();
        var client = world.Launch(content);
        var shop = client.Get<Shop>();
        // Shop is bound first, but its Init takes a Bank, so Bank is injected before it. Starting
        // goes by the order of binding instead, so Shop starts first.
        Assert.Equal(["Bank init", "Shop init", "Shop start", "Bank start"], story);
        Assert.Equal([shop, client.Get<Bank>()], client.Get<IReadOnlyList<IInitializable>>());

        client.App.Scenes.Load("Boot");
        world.Step();
        Assert.Same(shop, client.Get<Shop>());

        story.Clear();
        // A scene load alone kept the same Shop; with the root destroyed, the next load has to
        // build the scope again. The installer binds the same list, so the old services' ends and
        // the new ones' beginnings land in one story.
        client.App.Scenes.ApplicationRoot!.Destroy();
        client.App.Scenes.Load("Boot");
        world.Step();
        Assert.Equal(["Shop end", "Bank end", "Bank init", "Shop init", "Shop start", "Bank start"], story);
    }

    [Fact]
    public void A_factory_hands_its_argument_to_the_copy_and_a_collaborator_is_injected_first()
    {
        using var world = new World();
        var client = world.LaunchScene(() =>
        [
            Obj("early", new Tag()),
            Obj("late", With<Desk>(out var desk), Expose(desk), new InlineInstaller(container =>
            {
                container.BindInstance("scene");
                container.BindFactory<Tag.Factory>(new Template("tag", () => Obj("", new Tag())));
            })),
        ]);

        // The Tag stands before the Desk in the scene, yet its text holds the desk's Owner, so the
        // Desk must have been injected first.
        Assert.Equal("scene at the scene desk", client.Find<Tag>().Text);
        // The argument takes the place of the bound string "scene", while the desk still comes
        // from the container.
        Assert.Equal("copy at the scene desk", client.Get<Tag.Factory>().Create("copy").Text);
    }

    abstract class Service(List<string> story) : IInitializable, IDisposable
    {
        public void Initialize() => Tell("start");
        public void Dispose() => Tell("end");
        protected void Tell(string step) => story.Add($"{GetType().Name} {step}");
    }

    sealed class Shop(List<string> story) : Service(story)
    {
        [Inject] public void Init(Bank bank) => Tell("init");
    }

    sealed class Bank(List<string> story) : Service(story)
    {
        [Inject] public void Init() => Tell("init");
    }

    sealed class Desk : Component
    {
        [Inject] public string? Owner { get; set; }
    }

    sealed class Tag : Component
    {
        public string? Text { get; private set; }

        [Inject] public void Init(string text, Desk desk) => Text = $"{text} at the {desk.Owner} desk";

        public sealed class Factory : Factory<string, Tag>;
    }
}
