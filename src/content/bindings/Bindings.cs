using Ketra.Game.Audio;
using Ketra.Game.Foundation;

namespace Ketra.Content;

/// <summary>
/// The words that tie a widget to a stream of a component, which is named with <c>nameof</c>. Where a widget is made of
/// parts, the first part that can show the value does.
/// </summary>
public static class Bindings
{
    extension(SceneObject item)
    {
        /// <summary>Adds any binding component, reading the member through a converter's method if one is named.</summary>
        public SceneObject Bound(
            RxBinding binding, Component model, string member, Component? via = null, string method = "")
        {
            binding.Reference.Link(model, member, via, method);
            return item.Having(via is { Object: null } && via != binding && via != model ? via : null, binding);
        }

        /// <summary>Adds any binding component, converting each value first.</summary>
        public SceneObject Bound<TIn, TOut>(RxBinding binding, Component model, string member, Func<TIn, TOut> convert)
        {
            var converter = new InlineConverter<TIn, TOut>(convert);
            return item.Bound(binding, model, member, converter, nameof(converter.Convert));
        }

        /// <summary>
        /// Shows texts and numbers in a label, numbers in a bar, sprites in an image and truth in a toggle.
        /// </summary>
        public SceneObject Shows(Component model, string member)
        {
            var (part, binding) = DisplayOf(item, PropertyReference.Describe(model, member).Type);
            part.Bound(binding, model, member);
            return item;
        }

        public SceneObject Shows<TIn, TOut>(Component model, string member, Func<TIn, TOut> convert)
        {
            var (part, binding) = DisplayOf(item, typeof(IObservable<TOut>));
            part.Bound(binding, model, member, convert);
            return item;
        }

        /// <summary>Shows a text of the texts table.</summary>
        public SceneObject Localized(string key, params object?[] args)
        {
            PartWith<UiText>(item).Add(new LocalizedText { key = key, args = args });
            return item;
        }

        /// <summary>Shows a text of the texts table, with each value in place of its {0}.</summary>
        public SceneObject ShowsIn<T>(string key, Component model, string member)
        {
            var texts = PartWith<UiText>(item).Add(new LocalizedText { DrivenFromCode = true, key = key });
            return item.Shows(model, member, (T value) => texts.Translate(key, value));
        }

        /// <summary>Shows the translation of each key that the stream gives.</summary>
        public SceneObject ShowsKey(Component model, string member) => item.ShowsKey(model, member, (string key) => key);

        public SceneObject ShowsKey<T>(Component model, string member, Func<T, string> keyOf)
        {
            var texts = PartWith<UiText>(item).Add(new LocalizedText { DrivenFromCode = true });
            return item.Shows(model, member, (T value) => texts.Translate(keyOf(value)));
        }

        /// <summary>Hidden until the stream says true. Build the object active, or the binding never starts.</summary>
        public SceneObject VisibleWhen(Component model, string member) =>
            item.Bound(new RxUiActive { OffUntilKnown = true }, model, member);

        public SceneObject VisibleWhen<T>(Component model, string member, Func<T, bool> holds) =>
            item.Bound(new RxUiActive { OffUntilKnown = true }, model, member, holds);

        /// <summary>Shown until the stream says true.</summary>
        public SceneObject HiddenWhen(Component model, string member) =>
            item.Bound(new RxUiActive { Inverted = true }, model, member);

        public SceneObject EnabledWhen(Component model, string member) => item.EnabledWhen(model, member, (bool on) => on);

        public SceneObject EnabledWhen<T>(Component model, string member, Func<T, bool> holds)
        {
            PartWith<Selectable>(item).Bound(new RxUiInteractable(), model, member, holds);
            return item;
        }

        /// <summary>Sets each trigger that the stream names on this object's animator.</summary>
        public SceneObject Triggers(Component model, string member) => item.Bound(new RxAnimatorTrigger(), model, member);

        /// <summary>Sets the trigger chosen for each value; one that starts no motion, such as "", does nothing.</summary>
        public SceneObject Triggers<T>(Component model, string member, Func<T, string> trigger) =>
            item.Bound(new RxAnimatorTrigger(), model, member, trigger);

        /// <summary>Posts a sound event each time the stream says true.</summary>
        public SceneObject Plays(uint sound, Component model, string member)
        {
            var source = new IObservableBoolReference();
            source.Link(model, member);
            return item.Having(new RxWwiseSound { SoundEvent = sound, Source = source });
        }

        /// <summary>Hangs a copy of each template, or each ready-made object, under this one.</summary>
        public SceneObject Spawns(Component model, string member, bool keepOnlyLatest = true)
        {
            var isReadyMade = Gives<SceneObject>(PropertyReference.Describe(model, member).Type);
            var binding = new RxInstantiate { KeepOnlyLatest = keepOnlyLatest, NeedsInstantiating = !isReadyMade };
            return item.Bound(binding, model, member);
        }
    }

    static (SceneObject Part, RxBinding Binding) DisplayOf(SceneObject item, Type stream)
    {
        if (Gives<string>(stream))
            return (PartWith<UiText>(item), new RxUiText());
        if (Gives<int>(stream))
            return (PartWith<UiText>(item), new RxUiTextInt());
        if (Gives<Sprite>(stream))
            return (PartWith<UiImage>(item), new RxUiImage());
        if (Gives<bool>(stream))
            return (PartWith<UiToggle>(item), new RxUiToggle());
        if (!Gives<float>(stream))
            throw new ArgumentException($"{item.Name} cannot show a {stream} unless it is converted.");
        return item.GetComponentInChildren<UiBar>(includeInactive: true) is { } bar
            ? (bar.Object, new RxUiSlider())
            : (PartWith<UiText>(item), new RxUiTextFloat());
    }

    static bool Gives<T>(Type stream) => stream.IsAssignableTo(typeof(IObservable<T>));

    static SceneObject PartWith<T>(SceneObject item) where T : Component =>
        item.GetComponentInChildren<T>(includeInactive: true)?.Object
        ?? throw new ArgumentException($"{item.Name} has no {typeof(T).Name}.");
}
