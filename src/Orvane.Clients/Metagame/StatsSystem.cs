/*
 * Exposes two dictionaries from the inherited state; each property reads the current state, so
 * fetch it again after an update.
 */
using Orvane.Clients.GameServer;
using Orvane.Protocol;

namespace Orvane.Clients.Metagame;

/// <summary>The player's stats by name.</summary>
public sealed class StatsSystem(GameServerSystem server)
    : MetagameSystem<StatLists>(server, Routes.Game.Stats, new StatLists([], []))
{
    public IReadOnlyDictionary<string, long> Public => State.Public;
    public IReadOnlyDictionary<string, long> Private => State.Private;
}
