/*
 * Registers the goal pictures in the catalog as templates under "Goals/", where other code can ask
 * for them by name. All but the crate are borrowed from Icons.
 */
using static Ketra.Content.IconKit;

namespace Ketra.Content;

/// <summary>The pictures that the table of goals names.</summary>
static class GoalPictures
{
    const float Side = 64;

    static readonly Sprite Crate = Sticker("crate",
        Fill(RoundBox(8, 8, 48, 48, 7), Tones.Wood),
        Fill(RoundBox(16, 16, 32, 32, 2), Tones.Wood.Lip),
        Line("M18 18L46 46M46 18L18 46", Tones.Wood.Top, 7),
        Glint("M14 12.5H26", 2.5f));

    public static void Register(Catalog catalog)
    {
        Add("Battle", Icons.Battle);
        Add("Bomb", Icons.Bomb);
        Add("Chest", Icons.Chest);
        Add("Crate", Crate);
        Add("Crown", Icons.Crown);
        Add("Experience", Icons.Experience);
        Add("Eye", Icons.Eye);
        Add("Fire", Icons.Fire);
        Add("Gold", Icons.Gold);
        Add("Heart", Icons.Heart);
        Add("Skull", Icons.Skull);
        Add("Speed", Icons.Speed);
        Add("Star", Icons.Star);

        // The catalog gets a function, so an icon object is made when the template is called for,
        // while the sprite is shared. "Battle" and "Bomb" lead to the same sprite, since
        // Icons.Battle returns Bomb.
        void Add(string name, Sprite sprite) => catalog.AddTemplate($"Goals/{name}", () => Icon(sprite, Side));
    }
}
