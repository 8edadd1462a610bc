/*
 * Turns the item icons in the catalog into card templates, an Active one for an owned item and an
 * Inactive one for an item not yet owned. The public Register goes through four kinds of item, and
 * the private one finds the icons of a kind by their folder and adds the templates. Picture draws
 * both states on an Alcove, which the customization slots use too, along with ToneOf.
 */
using Ketra.Game.Frontend;
using Ketra.Game.Progression;

namespace Ketra.Content;

/// <summary>The picture on each item's card: bright once it is owned, in the shade until then.</summary>
public static class CardPictures
{
    static readonly Color Shade = Color.Hex(0xD2CCF0);

    public static void Register(Catalog catalog)
    {
        Register(catalog, CustomizationType.Avatar, "Avatars/Icons/");
        Register(catalog, CustomizationType.Bombs, "Bombs/Icons/");
        Register(catalog, CustomizationType.Emblems, "Emblems/");
        Register(catalog, CustomizationType.Emotes, "Emotes/");
    }

    public static Tone ToneOf(CustomizationType kind) => kind switch
    {
        CustomizationType.Avatar => Tones.Sky,
        CustomizationType.Bombs => Tones.Coral,
        CustomizationType.Emblems => Tones.Violet,
        _ => Tones.Mint,
    };

    /// <summary>A rounded, lit backdrop for an item.</summary>
    public static SceneObject Alcove(Tone tone, float light, params IEnumerable<Node?> parts) => Stack(
        new UiPanel { Color = tone.Bottom, BottomColor = tone.Lip, Radius = 14 },
        Stack(new UiImage { Sprite = Icons.Glow, Color = tone.Top.Lighter(0.5f).WithAlpha(light) }).Floating().Stretched()
    ).Named("Alcove").Inert().Having(parts);

    /// <summary>
    /// The folder must end in a slash, as the rest of the path becomes the item's name.
    /// Avatars/Icons/Boss gives Cards/Avatar/Boss/Active and, for avatars only, the shorter
    /// Cards/Boss/Active as well, each with its Inactive twin.
    /// </summary>
    static void Register(Catalog catalog, CustomizationType kind, string iconFolder)
    {
        // ToList takes a snapshot first, because the loop adds to the same catalog whose paths it
        // is reading.
        foreach (string path in catalog.Paths.Where(path => path.StartsWith(iconFolder, StringComparison.Ordinal)).ToList())
        {
            string name = path[iconFolder.Length..];
            string[] folders = kind == CustomizationType.Avatar ? [$"{kind}/{name}", name] : [$"{kind}/{name}"];
            // Picture reads only the type and the name key, so the numbers are left at zero.
            var item = new CustomizationItemData(0, name, 0, 0, kind);
            foreach (string folder in folders)
            {
                catalog.AddTemplate($"Cards/{folder}/Active", () => Card(owned: true));
                catalog.AddTemplate($"Cards/{folder}/Inactive", () => Card(owned: false));
            }

            SceneObject Card(bool owned) => Picture(item, catalog.Load<Sprite>(path), owned);
        }
    }

    /// <summary>
    /// Portraits get smaller insets than other icons; a missing icon is no PortraitSprite and takes
    /// the larger ones.
    /// </summary>
    static SceneObject Picture(ICustomizationItemData item, Sprite? icon, bool owned) =>
        Alcove(owned ? ToneOf(item.Type) : Tones.Indigo, light: owned ? 0.9f : 0.5f,
            Stack(new UiImage { Sprite = icon, Color = owned ? Color.White : Shade }).Floating()
                .Stretched(icon is PortraitSprite ? new Edges(0, 2, 0, 16) : new Edges(0, 10, 0, 26)),
            Label(item.NameKey, (Theme.Badge with { Size = 15 }).Outlined).Floating()
                .Stretched(Anchor.BottomLeft, Anchor.BottomRight, new Edges(4, 0, 4, 2))
        ).Stretched();
}
