/*
 * Prepares the tower's battlefield in two stages. Start puts as many portals on the red side as
 * the player's portal count asks for and leaves the step unanswered. Finish stores the chosen
 * branch and deploys the heroes, so the line-up can still change between the two.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Decisions.ChaosOfTower;

/// <summary>Opens the portals and, once the player has confirmed the line-up, places the heroes.</summary>
public sealed class ChaosOfTowerDeployDecision(IDecision? decision, int group, int season)
    : TowerDecision<ChaosOfTowerDeployDecision>(group)
{
    /// <summary>
    /// The key is the number of portals, and each entry holds exactly that many positions. With 5,
    /// two stand forward at x = 10 and three behind at x = 14. A count outside 3 to 8 has no entry
    /// and makes Start throw.
    /// </summary>
    private static readonly Dictionary<int, Vector[]> PortalPositions = new()
    {
        [3] = [new(14, 14), new(14, 8), new(14, 2)],
        [4] = [new(14, 14), new(14, 10), new(14, 6), new(14, 2)],
        [5] = [new(10, 14), new(10, 2), new(14, 10), new(14, 8), new(14, 6)],
        [6] = [new(10, 14), new(10, 8), new(10, 2), new(14, 12), new(14, 8), new(14, 4)],
        [7] = [new(10, 14), new(10, 2), new(14, 14), new(14, 11), new(14, 8), new(14, 5), new(14, 2)],
        [8] = [new(10, 14), new(10, 8), new(10, 2), new(14, 14), new(14, 11), new(14, 8), new(14, 5), new(14, 2)],
    };

    /// <summary>
    /// Copied through the constructor, while ClientDecision is copied by TakeStateOf in the base
    /// class.
    /// </summary>
    public IDecision? NextDecision { get; private set; } = decision;

    /// <summary>The tower season in which the run began.</summary>
    public int Season { get; private set; } = season;

    public override IDecision Copy() => CopiedInto(new(NextDecision?.Copy(), Group, Season));

    public override void Start(Room room)
    {
        ChosenIndex = IDecision.Undecided;
        // Read from the player at each start, so it replaces the group given to the constructor.
        // Season is not refreshed in this way and keeps its first value.
        Group = room.Player.ChaosOfTowerGroupIndex;
        room.SetRedSpawners(PortalPositions[room.Player.ChaosOfTowerPortalCount].Select(CreatePortal));

        MonsterSpawner CreatePortal(Vector position) =>
            new(
                BattleController.PortalCode,
                room.Stage,
                Fixed.One,
                EntityRank.Normal,
                General.TeamType.Red,
                position,
                Vector.Zero,
                null,
                null
            );
    }

    public override Fixed Finish(Room room, int nextIndex)
    {
        var seconds = base.Finish(room, nextIndex);
        room.DeployHeroes();
        return seconds;
    }

    public override IEnumerable<IDecision> GetNextDecisions() => Existing(NextDecision, ClientDecision);

    /// <summary>
    /// Index 0 takes the NextDecision and 1 the client's chain; while the step is undecided, -1
    /// matches neither and gives null.
    /// </summary>
    public override IDecision? GetChosenNextDecision() => Chosen(NextDecision, ClientDecision);
}
