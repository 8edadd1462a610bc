/*
 * Shortcuts that put a running match into a wanted state and read it back. The ones that change
 * characters do so inside client.Do, while the one that spawns a pickup enters the client's
 * application itself, since it hands the spawned view back.
 */
using Ketra.Game.Match;

namespace Ketra.Tests.Match;

/// <summary>Sets the stage in a running match.</summary>
static class Arranging
{
    extension(Client client)
    {
        public List<CharacterData> Bots => client.Characters.FindAll(character => character.IsBot.Value);

        // Spares bots from the front of the list: with six bots, a sparing of 4 sets the health of
        // the last two to zero. It must not exceed the number of bots.
        public void KillBots(int sparing = 0) =>
            client.Do(() => client.Bots[sparing..].ForEach(bot => bot.Health.Value = 0));

        public void Place(CharacterData character, float x, float y) =>
            client.Do(() => client.BodyOf(character).Transform.Position = new(x, 0, y));

        public bool Has(EntityType entity, int x, int y) => client.Game.Board.IsOccupiedBy(entity, new(x, y));

        public string Map(EntityType entities) => client.Game.Board.PrintGrid(entities);

        public List<T> All<T>() => client.App.Scenes.FindAll<T>(includeInactive: true);

        public NetworkView Drop(CollectibleType type, int x, int y)
        {
            using var scope = client.App.Enter();
            return client.App.Network.Spawn($"{type}Pickup", new(x, 0, y), Quaternion.Identity)!;
        }
    }
}
