/*
 * Checks which sound events reach the client's sound engine, and on which object, in a world whose
 * catalog holds a single "Lobby" scene. xUnit makes a new instance of the class for each test, so
 * the constructor launches a new world and Dispose ends it. The tests trigger sounds through the
 * service or through small components and then compare what client.Sound has recorded.
 */
using Ketra.Game.Audio;
using Ketra.Game.Foundation;

namespace Ketra.Tests.Sounds;

public sealed class AudioServiceTests : IDisposable
{
    readonly World world = new();
    readonly Client client;

    public AudioServiceTests()
    {
        var content = new Catalog { FirstScene = "Lobby", ApplicationTemplate = new Template("Root", Root) };
        content.AddScene("Lobby", () => [Obj("Music", new MusicListener()), Obj("Lobby", new LobbyMusicEvents())]);
        client = world.Launch(content);
    }

    AudioService Audio => client.Get<AudioService>();

    /// <summary>
    /// Runs anew at each read, so it holds whatever has been posted by then. Posts on the music
    /// object are left out by their target, not by their identifier, or the lobby music would mix
    /// with the effects under test.
    /// </summary>
    IEnumerable<(uint, string?)> Effects => client.Sound.Posted
        .Where(sound => sound.Target != MusicListener.Instance)
        .Select(sound => (sound.Id, sound.Target?.Name));

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_event_goes_to_its_target_or_else_to_the_root()
    {
        var bomb = client.App.Scenes.Spawn(Obj("Bomb"));

        Audio.Trigger(EVENTS.BATTLE_BOMB_DROP, bomb);
        // The name is given in mixed case and without a target, yet it has to arrive as
        // BATTLE_BOMB_OUTOF on the root.
        Audio.Trigger("Battle_Bomb_OutOf");
        bomb.DestroyImmediately();
        // The variable still refers to the bomb, but a destroyed target counts as none, so the
        // event falls back to the root.
        Audio.Trigger(EVENTS.BATTLE_TILE_BREAK, bomb);

        Assert.Equal(
            [(EVENTS.BATTLE_BOMB_DROP, "Bomb"), (EVENTS.BATTLE_BOMB_OUTOF, "Root"), (EVENTS.BATTLE_TILE_BREAK, "Root")],
            Effects);
    }

    [Fact]
    public void Sound_is_suspended_while_the_game_is_paused_for_as_long_as_the_root_lives()
    {
        // Two rounds show that Renders grows by one with each pause: 1 after the first, 2 after
        // the second.
        for (var pause = 1; pause <= 2; pause++)
        {
            client.App.SetPaused(true);
            Assert.True(client.Sound.IsSuspended);
            client.App.SetPaused(false);
            Assert.Equal((false, pause), (client.Sound.IsSuspended, client.Sound.Renders));
        }

        client.App.Scenes.ApplicationRoot!.DestroyImmediately();
        client.App.SetPaused(true);
        Assert.False(client.Sound.IsSuspended);
    }

    [Fact]
    public void The_first_visit_plays_the_theme_and_later_ones_the_menu_music_on_the_same_object()
    {
        world.Step();
        // Kept before the scene is loaded again, so that the checks below can tell the surviving
        // object from a second one built by the same scene.
        var music = MusicListener.Instance;

        client.App.Scenes.Load("Lobby");
        world.Step(3);

        Assert.Equal([EVENTS.MUSIC_MAIN_THEME, EVENTS.MUSIC_MENU], client.Sound.Posted.Select(sound => sound.Id));
        Assert.All(client.Sound.Posted, sound => Assert.Same(music, sound.Target));
        Assert.Same(music, Assert.Single(client.App.Scenes.FindAll<MusicListener>()).Object);
    }

    [Fact]
    public void The_small_components_post_on_their_own_object_and_the_countdown_on_the_root()
    {
        client.App.Scenes.Spawn(Obj("Button",
            With<WwiseSound>(out var sound),
            With<SoundEventHandler>(out var handler),
            With<GetSetGoSounds>(out var count)));

        // MyEvent isn't set yet, so this call must leave no post behind.
        sound.PlaySound();
        sound.MyEvent = EVENTS.MENU_BUTTON_BIG;
        sound.PlaySound();
        handler.PlaySound(new SoundEvent(EVENTS.MENU_FAIL));
        count.PlayGo();

        Assert.Equal(
            [(EVENTS.MENU_BUTTON_BIG, "Button"), (EVENTS.MENU_FAIL, "Button"), (EVENTS.BATTLE_MATCH_START_3, "Root")],
            Effects);
    }

    [Fact]
    public void A_bound_sound_plays_for_each_true_and_needs_both_its_source_and_its_event()
    {
        var chest = new Chest();
        var source = new PropertyReference<IObservable<bool>>
        {
            mTarget = chest,
            mMethodName = nameof(chest.IsOpen),
            mEntryType = EntryType.Property,
        };
        // Only the first sound has both a source and an event. The other two each lack one and
        // must stay silent.
        client.App.Scenes.Spawn(Obj("Chest", chest,
            new RxWwiseSound { Source = source, SoundEvent = EVENTS.MENU_CHEST_OPEN },
            new RxWwiseSound { Source = source },
            new RxWwiseSound { SoundEvent = EVENTS.MENU_FAIL }));
        world.Step();

        // The false posts nothing, and the second true posts again, which makes two posts from
        // three values.
        foreach (var isOpen in new[] { true, false, true })
            chest.IsOpen.OnNext(isOpen);

        Assert.Equal([(EVENTS.MENU_CHEST_OPEN, "Chest"), (EVENTS.MENU_CHEST_OPEN, "Chest")], Effects);
    }

    sealed class Chest : Component
    {
        public Signal<bool> IsOpen { get; } = new();
    }

    static SceneObject Root()
    {
        var root = Obj("Root");
        return root.Having(new InlineInstaller(container =>
        {
            container.BindInstance(root).WithId("Root");
            container.BindSingle<AudioService>();
        }));
    }
}
