/*
 * Launches the game in a test world, builds its scenes, templates and resources, and reports what
 * they refer to but cannot be found. Inspect does the walking: it recurses from an object through
 * built templates, components, collections and fields, with visited stopping repeats. The Follow
 * methods then check paths and text keys put together from game data, such as item and island
 * names. Need and Try turn a missing thing or a caught exception into a line in faults, and the
 * test asserts on that list only at the end, so one run can show many problems.
 */
using System.Collections;
using System.Reflection;
using Ketra.Content;
using Ketra.Game.Foundation;
using Ketra.Game.Frontend;
using Ketra.Game.Progression;

namespace Ketra.Tests.Shipping;

/// <summary>Builds all that ships and follows every name in it, so that nothing missing is first met by a player.</summary>
public sealed class ContentTests : IDisposable
{
    /// <summary>
    /// DeclaredOnly returns one class's own fields; InspectComponent climbs the base classes
    /// itself, since reflection does not give a derived type its bases' private fields.
    /// </summary>
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly World world = new();
    readonly HashSet<object> visited = new(ReferenceEqualityComparer.Instance);
    readonly List<string> faults = [];
    readonly Client client;

    public ContentTests() => client = world.LaunchToMain();

    Catalog Catalog => client.App.Resources;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Everything_builds_and_all_that_it_names_exists()
    {
        client.Do(() =>
        {
            foreach (string scene in Catalog.SceneNames)
                Try(scene, () => Inspect(Catalog.BuildScene(scene), scene));
            Inspect(Catalog.ApplicationTemplate, "the application");
            foreach (string path in Catalog.Paths)
                Try(path, () => Inspect(Catalog.Load<object>(path), path));
            InspectStaticResources();
            FollowItemTables();
            FollowProgressTables();
        });

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
        // An empty fault list would also result from a walk that reached nothing, so this demands
        // proof that one known template was found.
        Assert.Contains(visited, found => found is Template { Name: "CardPopup" });
    }

    void FollowItemTables()
    {
        // Indexed by the number of the item's CustomizationType, so the order here must match that
        // enum.
        ICustomizationProvider[] providers =
            [client.Get<AvatarProvider>(), client.Get<EmoteProvider>(), client.Get<BombProvider>(), client.Get<EmblemProvider>()];
        foreach (var item in client.Player.AllCustomizationStates.Select(state => state.ItemData))
        {
            string user = $"{item.Type} {item.Name}";
            Try(user, () => providers[(int)item.Type].GetIcon(item));
            NeedText(user, item.NameKey, item.DescriptionKey);
            NeedTemplate(user, $"Cards/{item.Type}/{item.Name}/Active", $"Cards/{item.Type}/{item.Name}/Inactive");
            Need(client.Player.WorldStates.Exists(island => island.Id == item.UnlockWorldId), user, "its island");
            if (item.Type == CustomizationType.Avatar)
                NeedTemplate(user, $"Avatars/{item.Name}", $"Cards/{item.Name}/Active", $"Cards/{item.Name}/Inactive");
            if (item.Type == CustomizationType.Bombs)
                NeedTemplate(user, $"Bombs/Avatars/{item.Name}", $"Bombs/Explosions/{item.Name}");
        }
    }

    void FollowProgressTables()
    {
        var onMap = client.App.Scenes.FindAll<IslandStateInstantiator>(includeInactive: true);
        foreach (string island in client.Player.WorldStates.Select(state => state.Data.Name))
        {
            NeedText(island, $"islands.name.{island}");
            NeedTemplate(island, $"WorldMap/{island}", $"WorldMap/UnlockImages/{island}UnlockImage");
            Need(onMap.Exists(source => source.WorldName == island), island, "a place on the map");
        }
        foreach (var level in client.Get<PlayerXpRunner>().Levels)
            NeedText("A level", level.titleKey);
        foreach (var goal in PlayerGoalParser.ParseGoals().Values)
        {
            NeedText($"Goal {goal.Id}", goal.Description);
            NeedTemplate($"Goal {goal.Id}", goal.Image);
        }
        // Keys come from the enum's names, so a new chest type needs a text of its own before this
        // passes.
        foreach (var chest in Enum.GetValues<ChestType>().Where(type => type != ChestType.None))
            NeedText("A chest", $"Notif.Chest.Ready.{chest}");
    }

    /// <summary>
    /// Finds the templates and icons that only a callback mentions, and those read before they were made.
    /// </summary>
    void InspectStaticResources()
    {
        var fields = typeof(GameContent).Assembly.GetTypes().Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(Declared | BindingFlags.Static))
            .Where(field => field.IsInitOnly)
            .Where(field => field.FieldType == typeof(Template) || field.FieldType.IsAssignableTo(typeof(Sprite)));
        foreach (var field in fields)
        {
            string name = $"{field.DeclaringType!.Name}.{field.Name}";
            // Reading the field runs the type's initialisers, which go in textual order: a field
            // that copies one declared further down gets null and is reported here.
            Try(name, () => Inspect(field.GetValue(null) ?? throw new InvalidOperationException("It is null."), name));
        }
    }

    void Inspect(object? found, string where)
    {
        // Marking before descending ends cycles, as when a template builds something that refers
        // back to it.
        if (found is null or string || !visited.Add(found))
            return;
        // A type without a case ends the walk there; the object counts as visited, but its fields
        // are not followed.
        switch (found)
        {
            case Template template:
                // The trail grows with each step, so a fault tells through which scene, template
                // and component it was reached.
                Try(where, () => Inspect(template.Build(), $"{where} > {template.Name}"));
                break;
            case PortraitSprite portrait:
                Try(where, () => portrait.BuildModel());
                break;
            case SceneObject root:
                foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
                    InspectComponent(component, $"{where} > {component}");
                break;
            case PropertyReference reference:
                Try(where, () => Resolve(reference, where));
                break;
            case EventReference sound:
                Need(SoundBank.Cues.ContainsKey(sound.Id), where, $"the sound {sound.Id}");
                break;
            case Game.Audio.IslandAmbient ambient:
                Inspect(ambient.Event, where);
                break;
            case ICollection items:
                foreach (object item in items.OfType<object>().Where(item => item is not SceneObject))
                    Inspect(item, where);
                break;
        }
    }

    void InspectComponent(Component component, string where)
    {
        switch (component)
        {
            // A text not driven from code is produced with its arguments, so a failure in filling
            // them in shows as well.
            case LocalizedText { DrivenFromCode: false } text:
                Try(where, () => client.Get<LocalizationService>().Text(text.key, text.args));
                break;
            // One driven from code is checked only for having its key, and only if a key is set.
            case LocalizedText { key: not "" } text:
                NeedText(where, text.key);
                break;
            case ClickSound { Sound: { } sound }:
                Inspect(new EventReference(sound), where);
                break;
            case CustomizationManager slots:
                NeedText(where, slots.AvatarTittle, slots.BombsTittle, slots.EmblemsTittle, slots.EmotesTittle);
                break;
        }

        // For a class B derived from A, this reads B's fields, then A's, and stops before
        // Component's own.
        for (var type = component.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(Declared | BindingFlags.Instance))
            {
                // Scene objects held in fields are not followed; those under the inspected root
                // are reached through its own component search.
                if (!field.FieldType.IsValueType && field.GetValue(component) is { } value and not SceneObject)
                    Inspect(value, where);
            }
        }
    }

    /// <summary>
    /// The member must be on an object, and give what the binding takes, through its converter if it has one.
    /// </summary>
    void Resolve(PropertyReference reference, string where)
    {
        // Need only records, so the lines below still run; what they throw is caught by the Try
        // around this call.
        Need(reference.mTarget?.Object is not null, where, $"an object for the model of {reference.mMethodName}");
        var given = PropertyReference.Describe(reference.mTarget!, reference.mMethodName!).Type;
        // If the member gives an int and the converter turns int into string, the int is checked
        // against the converter's parameter and the string against what the binding takes.
        if (reference.mConverter is { } converter)
        {
            var method = converter.GetType().GetMethod(reference.mConverterMethod)!;
            Need(given.IsAssignableTo(method.GetParameters()[0].ParameterType), where, $"a converter from {given}");
            given = method.ReturnType;
        }
        var taken = reference.GetType().GetMethod("val", [])!.ReturnType;
        Need(given.IsAssignableTo(taken), where, $"a {taken}, as {reference.mMethodName} gives a {given}");
    }

    void NeedText(string user, params string[] keys)
    {
        foreach (string key in keys)
            Need(client.Get<LocalizationService>().texts.ContainsKey(key), user, $"the text {key}");
    }

    void NeedTemplate(string user, params string[] paths)
    {
        foreach (string path in paths)
            Need(Catalog.Load<Template>(path) is not null, user, $"the template {path}");
    }

    void Need(bool exists, string user, string what)
    {
        if (!exists)
            faults.Add($"{user} lacks {what}.");
    }

    /// <summary>
    /// Each nested call catches its own failure, so one broken template does not stop its siblings
    /// from being inspected.
    /// </summary>
    void Try(string where, Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            // The innermost exception is reported, since reflection and static initialisers wrap
            // the real cause.
            faults.Add($"{where} fails: {failure.GetBaseException().Message}");
        }
    }
}
