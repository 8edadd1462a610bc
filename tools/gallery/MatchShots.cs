/*
 * Stages a match from connecting to its result by stacking helpers: Gathered brings a named client
 * into a room, Starting starts the game there, and InLava, KnockedOut and Won steer a started game
 * to a certain moment. After lets world time pass and hands the client back, so a story reads as
 * one chain. The waits decide which moment is pictured, so changing one in a helper shifts every
 * shot built on it.
 */
using Ketra.Game.Match;
using Ketra.Rig;
using Ketra.Rooms;

namespace Ketra.Tools;

/// <summary>The pictures of a match, from connecting to the result.</summary>
internal static class MatchShots
{
    public static readonly Shot[] All =
    [
        new("match-connecting", world =>
        {
            var client = world.LaunchToMain();
            // Cut before the match scene loads, so the client finds no connection to complete and
            // stays at connecting.
            client.Line.Cut(60);
            client.Do(() => client.App.Scenes.Load(MatchScenes.Base));
            return client;
        }),
        new("match-other-version", world =>
        {
            world.RelayStandIn = new RelayOfAnotherVersion();
            var client = world.LaunchToMain();
            client.Do(() => client.App.Scenes.Load(MatchScenes.Base));
            return client.After(1);
        }),
        new("match-rejoining", world =>
        {
            var client = Starting(world, MatchScenes.Large).After(5);
            // The 60 seconds outlast the 14 that follow, so the client is still cut off when the
            // picture is taken.
            client.LoseConnection(seconds: 60);
            return client.After(14);
        }),
        new("match-waiting", world => Gathered(world, MatchScenes.Large).After(9)),
        new("match-waiting-small", world => Gathered(world, MatchScenes.Small).After(9)),
        new("match-countdown", world => Starting(world, MatchScenes.Small).After(1.8), IsFleeting: true),
        new("match-chain", world => Starting(world, MatchScenes.Large).SurviveUntil(34).LayChainOfBombs(),
            IsFleeting: true),
        new("match-lava", world => InLava(Starting(world, MatchScenes.Small), row: 6), IsFleeting: true),
        new("match-scorched", world => InLava(Starting(world, MatchScenes.Large), row: 4), IsFleeting: true),
        new("match-leave", world =>
        {
            var client = Starting(world, MatchScenes.Large).After(5);
            client.Press(Key.Escape);
            return client;
        }),
        new("match-out", world => KnockedOut(world), IsFleeting: true),
        new("match-spectating", world => KnockedOut(world).After(4)),
        new("match-early-result", world =>
        {
            var client = KnockedOut(world).After(1);
            client.Press(Key.Enter);
            return client.After(2);
        }),
        new("match-finale", world => Won(world).After(2), IsFleeting: true),
        new("match-result", world => Won(world).After(6)),
        new("match-no-winner", world =>
        {
            var client = Starting(world, MatchScenes.Small).After(1);
            // Every character drops to zero within a single Do. With world time passing between
            // them, the last one standing could be declared the winner.
            client.Do(() => client.Characters.ForEach(character => character.Health.Value = 0));
            return client.After(8);
        }),
        new("match-debug", world =>
        {
            world.Server.SetSetting("DebugBuild", true);
            var client = Starting(world, MatchScenes.Small).After(5);
            client.Click("OpenDebug");
            return client;
        }),
    ];

    static Client Gathered(World world, string arena)
    {
        var client = world.LaunchToMain();
        // Named before entering the room, so the long name is the one the client joins with.
        client.Do(() => client.Player.PlayerAlias.Value = Shots.LongName);
        return client.EnterRoom(arena);
    }

    static Client Starting(World world, string arena)
    {
        var client = Gathered(world, arena).After(0.5);
        // Starts the game by hand instead of waiting for the room to do it; the waiting shots sit
        // in the same room for 9 seconds without this call.
        client.Do(client.Game.Autojoin.StartGame);
        return client;
    }

    static Client InLava(Client client, int row)
    {
        // The duration is changed early, ahead of the long wait below, because the arena shrinks
        // during that wait. Only then does the client move to the given row, which the callers
        // choose per arena: 6 in the small one, 4 in the large.
        client.After(4).Do(() => client.Game.ArenaShrinkingDuration.Value = 30);
        client.MoveTo(12, 11);
        client.SurviveUntil(41).MoveTo(11, row);
        client.Press(Key.Digit2);
        return client;
    }

    static Client KnockedOut(World world)
    {
        var client = Starting(world, MatchScenes.Large).SurviveUntil(45);
        // Last throws if nobody is alive. It takes the living character furthest down the list,
        // which is a bot while one survives, since the client's own character comes first.
        client.Hurt(100, client.Characters.Last(other => other.IsAlive.Value));
        return client;
    }

    static Client Won(World world)
    {
        var client = Starting(world, MatchScenes.Large).After(20);
        client.MoveTo(12, 9);
        // Skip(1) spares the client's own character, which has to be first in the list. ToList
        // takes a snapshot, so the loop is unaffected if characters leave the collection as they
        // fall. Each hit names the client as its source.
        client.Do(() => client.Characters.Skip(1).ToList()
            .ForEach(bot => bot.TakeDamages.OnNext(new(100, client.Character))));
        return client;
    }

    static Client After(this Client client, double seconds)
    {
        client.World.Run(seconds);
        return client;
    }

    /// <summary>Turns away every hello, as a relay of another protocol version does.</summary>
    sealed class RelayOfAnotherVersion : ILinkListener
    {
        public void Opened(ILink link) { }

        /// <summary>
        /// Closes on the first packet whatever it contains, so the link opens normally and is
        /// refused only once the client has spoken.
        /// </summary>
        public void Received(ILink link, ReadOnlySpan<byte> packet, Delivery delivery) =>
            link.Close(DisconnectCause.WrongProtocol);

        public void Closed(ILink link, DisconnectCause cause) { }
    }
}
