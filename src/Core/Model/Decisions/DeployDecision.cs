/*
 * Closes the arranging phase before a battle. Finish deploys the heroes and moves the chain on;
 * when the room is a guild-war offense, it also begins the attack, which takes one
 * SymbolOfConquest from the player and adds guild pass score and festival points.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Decisions;

/// <summary>The time before a battle in which the player arranges the party. Answering it freezes the line-up.</summary>
public sealed class DeployDecision(IDecision? nextDecision, int limitSeconds)
    : LinearDecision<DeployDecision>(nextDecision, hasId: false),
        IDecision
{
    private const int GuildPassPointsPerAttack = 100;

    public int LimitSeconds { get; private set; } = limitSeconds;

    public IDecision Copy() => CopiedInto(new(NextDecision?.Copy(), LimitSeconds));

    public Fixed Finish(Room room, int nextIndex)
    {
        room.DeployHeroes();
        // The index passed in is ignored, since a linear step has a single successor, at 0.
        ChosenIndex = 0;
        if (room.DungeonType == DungeonType.GuildWarOffense)
            BeginGuildWarAttack(room.Player, room.Difficult);
        // The full limit is returned, however early the player confirmed.
        return new Fixed(LimitSeconds);
    }

    private static void BeginGuildWarAttack(IPlayer player, int difficult)
    {
        CoreDebug.LogInfo(() => $"BeginOffenseBuilding | {player.DescribeGuildWarTeams()}");
        player.TryPay(new SymbolOfConquest(1));
        player.AddScore(ScoreType.GuildPassPoint, difficult, GuildPassPointsPerAttack);
        player.Festival.AddFestivalPoint(player, FestivalType.Guild, RestoreFestivalBehavior.GuildWarTask, 1);
    }
}
