using Vantrel.Model.Base;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Model.Battle;

public sealed partial class BattleController
{
    private readonly Dictionary<TeamType, Dictionary<string, SynergyInfo>> synergyInfos = Enum.GetValues<TeamType>()
        .ToDictionary(team => team, _ => new Dictionary<string, SynergyInfo>());

    /// <summary>Null when no member of the team has the synergy.</summary>
    public SynergyInfo? GetSynergyInfo(TeamType team, string code) => synergyInfos[team].GetValueOrDefault(code);

    public List<SynergyInfo> GetSynergyInfos(TeamType team) => [.. synergyInfos[team].Values];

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
                synergyInfos[team][code] = new SynergyInfo(code, count);
            else
                synergyInfos[team].Remove(code);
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
