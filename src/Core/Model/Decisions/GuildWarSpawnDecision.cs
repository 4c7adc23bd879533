/*
 * Takes the opponent from the guild-war match for the room's building and fields that ranker's
 * spawners and monsters as one team.
 */
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Decisions;

/// <summary>Sets up the heroes and monsters that defend the attacked building.</summary>
public sealed class GuildWarSpawnDecision(IDecision? nextDecision)
    : RankerSpawnDecision<GuildWarSpawnDecision>(nextDecision)
{
    public override IDecision Copy() => CopiedInto(new(NextDecision?.Copy()));

    /// <summary>
    /// Null when the player has no world, instead of the exception that RequireWorld is there to
    /// raise.
    /// </summary>
    protected override Ranker? FindOpponent(Room room) =>
        room.Player.World?.SearchGuildWarMatchRanker(room.GuildWarBuildingType);

    protected override IEnumerable<ISpawner> GetTeam(Ranker enemy) => [.. enemy.Spawners, .. enemy.Monsters];
}
