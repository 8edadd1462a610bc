/*
 * Extends Client with steps for switching tabs, looking up islands and items by name, setting gold
 * and clicking an island on the map.
 */
using Ketra.Game.Frontend;
using Ketra.Game.Progression;

namespace Ketra.Tests.Frontend;

/// <summary>Steps that the stories of the map and the cosmetics share.</summary>
static class Shopping
{
    extension(Client client)
    {
        public Client ShowTab(int tab)
        {
            client.Do(() => client.Find<SelectedTabModel>().ChangeTab(tab));
            client.World.Run(0.5);
            return client;
        }

        // Single throws if no island or more than one has the name, so a misspelt name fails here.
        public WorldState Island(string name) => client.Player.WorldStates.Single(island => island.Data.Name == name);

        public ICustomizationItemState Item(string name) =>
            client.Player.AllCustomizationStates.Single(item => item.ItemData.Name == name);

        public void SetGold(long gold) => client.Do(() => client.Player.Gold.Value = gold);

        public void ClickIsland(string name)
        {
            var pixel = Vector3.Zero;
            // The island has no widget to click by name, so its position is projected to a pixel
            // through the camera, inside Do, and clicked afterwards.
            client.Do(() => pixel = Camera.Main!.WorldToScreen(
                client.App.Scenes.Objects().First(item => item.Name == name + "Spot").Transform.Position));
            client.ClickAt(new Vector2(pixel.X, pixel.Y));
            client.World.Run(0.5);
        }
    }
}
