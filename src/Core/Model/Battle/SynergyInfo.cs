using Vantrel.Model.Base;

namespace Vantrel.Model.Battle;

/// <summary>How many members of a team share a synergy, and the level that gives.</summary>
public sealed class SynergyInfo
{
    public SynergyInfo(string code, int count)
    {
        Code = code;
        Count = count;
        SynergyBase = DataBase.Instance.SynergyBases[code];
        Level = SynergyBase.GetLevel(count);
    }

    public string Code { get; }
    public int Count { get; }
    public int Level { get; }
    public SynergyBase SynergyBase { get; }

    /// <summary>Every known synergy in display order, those that none of the creatures has included.</summary>
    public static IEnumerable<SynergyInfo> GetSynergyInfos(IEnumerable<CreatureBase> creatureBases)
    {
        var counts = creatureBases.SelectMany(creature => creature.SynergyCodes).CountBy(code => code).ToDictionary();
        return DataBase
            .Instance.SynergyBases.Keys.Select(code => new SynergyInfo(code, counts.GetValueOrDefault(code)))
            .OrderBy(info => info.SynergyBase.Order);
    }

    public CoreColor GetColor() =>
        Level switch
        {
            0 => new CoreColor(127, 127, 127),
            1 => new CoreColor(233, 139, 83),
            2 => new CoreColor(194, 221, 224),
            3 => new CoreColor(255, 216, 40),
            _ => new CoreColor(255, 255, 255),
        };
}
