/*
 * Draws bot names from a fixed list and makes up placeholder names for players out of a prefix and
 * a random number. IsBotName recognises the second kind by its shape alone, so the prefix, the
 * length and the number range have to change together.
 */
using System.Globalization;

namespace Ketra.Game.Bots;

/// <summary>Names for bots, and for players who have not chosen one yet.</summary>
public static class NickNameGenerator
{
    /// <summary>
    /// A new prefix also means a new DefaultLength, and names made with the old one are no longer
    /// recognised.
    /// </summary>
    const string DefaultPrefix = "anon";
    /// <summary>
    /// Four letters of prefix and five digits, as in anon12345; anon1234 is too short to match.
    /// </summary>
    const int DefaultLength = 9;

    /// <summary>
    /// Some names hold commas or full stops, such as Oops,Sorry, so a list of them joined by commas
    /// cannot be split again. An added name shaped like anon12345 would pass IsBotName.
    /// </summary>
    public static readonly IReadOnlyList<string> Botnames =
    [
        "Sparky", "Fuse", "BoomBoom", "Kaboomer", "MrWick", "Cinder", "Ashley99", "LavaLarry", "Pebble", "Toasty",
        "Sizzle", "Crumbs", "Popcorn", "Fizzy", "Blasto", "Nitro", "Ember", "Smokey", "Flint", "Scorch", "Dr.Fizz",
        "Waffles", "Noodle", "Pickle", "Biscuit", "Muffin", "Taco", "Nacho", "Pretzel", "Dumpling", "Mango", "Kiwi",
        "Peaches", "Olive", "Pepper", "Ginger", "Wasabi", "Churro", "Bagel", "Truffle", "Otter", "Badger", "Gecko",
        "Walrus", "Panda77", "Llama", "Puffin", "Moose", "Ferret", "Wombat", "Narwhal", "Yak", "Koala", "Lemur",
        "Toucan", "Beetle", "Cricket", "Mantis", "Squid", "Shrimp", "Zoe", "Max2000", "Luna", "Finn", "Milo", "Nora",
        "Hugo", "Ivy", "Oskar", "Freya", "Mateo", "Aiko", "Ravi", "Sven", "Lotta", "Pablo", "Yuki", "Amara", "Kofi",
        "Ines", "Mr.Crate", "Mrs.Fuse", "Sir.Hops", "Lady.Lava", "Capt.Ash", "Prof.Pop", "Oops,Sorry", "Run,Bob",
        "Hi,Mum", "Not.A.Duck", "TickTock", "Dodger", "Zigzag", "Sneaky", "Wobble", "Tumble", "Scooter", "Dash",
        "Zoomer", "Skippy", "Bouncer", "Rascal", "Bandit", "Goblin", "Gremlin", "Wizard", "Pirate", "Ninja8",
        "Viking", "Jester", "Comet", "Nova", "Orbit", "Rocket", "Meteor", "Quasar", "Pixel", "Glitch", "Widget",
        "Gizmo", "Sprocket", "Turbo", "Jinx", "Echo", "Blaze", "Frosty", "Thunder", "Drizzle", "Breezy", "Misty",
        "SleepyJo", "GrumpyGus", "HappyHal", "LuckyLou", "TinyTim3", "BigBertha", "SlowMo", "FastEddy", "CoolBeans",
        "HotSocks", "WetMatch", "ShortFuse", "LongWick", "CrateFan", "CoinGoblin", "WallFlower", "LastOne",
        "NoBrakes", "OneMoreGo", "JustVibing", "Potato", "Turnip", "Radish", "Sprout", "Pumpkin", "Marble", "Domino",
        "Yoyo", "Kazoo", "Banjo", "Bongo", "Tuba", "Doodle", "Button", "Zipper",
    ];

    /// <summary>
    /// Draws afresh on each call, so two bots can get the same name.
    /// </summary>
    public static string GetRandomBotName() => Botnames[Application.Current.Random.Range(0, Botnames.Count)];

    /// <summary>
    /// The range starts at 10,000 to give five digits without padding, and the invariant culture
    /// keeps the format the same on every machine.
    /// </summary>
    public static string GetRandomNickName() =>
        DefaultPrefix + Application.Current.Random.Range(10_000, 100_000).ToString(CultureInfo.InvariantCulture);

    /// <summary>True for a missing name and for one from <see cref="GetRandomNickName"/>, not for a bot's.</summary>
    public static bool IsBotName(string? name) =>
        name is null
        || (name.Length == DefaultLength
            && name.StartsWith(DefaultPrefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(DefaultPrefix.Length), CultureInfo.InvariantCulture, out _));
}
