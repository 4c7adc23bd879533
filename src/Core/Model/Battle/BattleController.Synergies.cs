using Vantrel.Model.Base;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Model.Battle;

public sealed partial class BattleController
{
    // A party of five has about eight synergies between them: room for as many from the start spares the growing.
    private const int SynergiesPerTeam = 8;

    private static readonly int TeamCount = Enum.GetValues<TeamType>().Length;

    // By team, each made once its team first has a synergy: most battles give only one side any.
    private readonly Dictionary<string, SynergyInfo>?[] synergyInfos = new Dictionary<string, SynergyInfo>?[TeamCount];

    /// <summary>Null when no member of the team has the synergy.</summary>
    public SynergyInfo? GetSynergyInfo(TeamType team, string code) => synergyInfos[(int)team]?.GetValueOrDefault(code);

    public List<SynergyInfo> GetSynergyInfos(TeamType team) =>
        synergyInfos[(int)team] is { } infos ? [.. infos.Values] : [];

    /// <summary>Recounts the synergies of one entity for its team. The dead count until they are removed.</summary>
    public void UpdateEntitySynergy(Entity targetEntity)
    {
        if (targetEntity.EntityBase is not CreatureBase creature)
            return;
        var team = targetEntity.General.Team;
        foreach (var code in creature.SynergyCodes)
        {
            var count = CountMembers(team, code);
            if (count > 0)
                (synergyInfos[(int)team] ??= new(SynergiesPerTeam))[code] = new SynergyInfo(code, count);
            else
                synergyInfos[(int)team]?.Remove(code);
        }
    }

    // Every creature that enters or leaves recounts its synergies: a loop of its own spares a query each time.
    private int CountMembers(TeamType team, string synergyCode)
    {
        var count = 0;
        foreach (var entity in Entities)
        {
            if (
                entity.IsCombatant
                && entity.General.Team == team
                && entity.EntityBase is CreatureBase member
                && member.SynergyCodes.Contains(synergyCode)
            )
                count++;
        }
        return count;
    }
}
