namespace Vantrel.Model.Data.GuildRecords;

/// <summary>The buffs of the logistics building. A buff's key is the name of its flag.</summary>
public sealed class LogisticsBuffs
{
    /// <summary>The shields that a building's own barrier gives, beside the one of the wide barrier.</summary>
    public const int OwnShieldCount = 2;

    /// <summary>The battle buffs (codes of guild-war buff records) that each switch gives its side's fighters.</summary>
    private static readonly (string Key, string[] Codes)[] BattleBuffs =
    [
        (nameof(AttackRate), ["WarAttackRateBuff"]),
        (nameof(ArmorRate), ["WarArmorRateBuff"]),
        (nameof(LifeRate), ["WarLifeRateBuff"]),
        (nameof(SpeedRate), ["WarSkillCoolPerSecBuff", "WarMoveSpeedBuff"]),
    ];

    /// <summary>The eight switches, in the order in which the logistics screens list them.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        nameof(AttackRate),
        nameof(ArmorRate),
        nameof(LifeRate),
        nameof(SpeedRate),
        nameof(InvincibleHall),
        nameof(AllShield),
        nameof(CenterShield),
        nameof(GateShield),
    ];

    public List<string> MountedBuffs { get; set; } = [];
    public bool AttackRate { get; set; }
    public bool ArmorRate { get; set; }
    public bool LifeRate { get; set; }
    public bool SpeedRate { get; set; }
    public bool InvincibleHall { get; set; }
    public bool AllShield { get; set; }
    public bool CenterShield { get; set; }
    public bool GateShield { get; set; }

    /// <summary>
    /// Makes the first <paramref name="count"/> mounted buffs the active ones. Unless <paramref name="update"/>
    /// is set, nothing changes while that many are active already, whichever they are.
    /// </summary>
    public bool ChangeValidBuffs(int count, bool update)
    {
        var valid = MountedBuffs.FindAll(key => MountedBuffs.IndexOf(key) < count);
        if (!update && valid.Count == GetValidCount())
            return false;

        AttackRate = valid.Contains(nameof(AttackRate));
        ArmorRate = valid.Contains(nameof(ArmorRate));
        LifeRate = valid.Contains(nameof(LifeRate));
        SpeedRate = valid.Contains(nameof(SpeedRate));
        InvincibleHall = valid.Contains(nameof(InvincibleHall));
        AllShield = valid.Contains(nameof(AllShield));
        CenterShield = valid.Contains(nameof(CenterShield));
        GateShield = valid.Contains(nameof(GateShield));
        return true;
    }

    private int GetValidCount() => Names.Count(IsOn);

    /// <summary>Whether the switch of a name is on; a name that is none of the eight is off.</summary>
    public bool IsOn(string name) =>
        name switch
        {
            nameof(AttackRate) => AttackRate,
            nameof(ArmorRate) => ArmorRate,
            nameof(LifeRate) => LifeRate,
            nameof(SpeedRate) => SpeedRate,
            nameof(InvincibleHall) => InvincibleHall,
            nameof(AllShield) => AllShield,
            nameof(CenterShield) => CenterShield,
            nameof(GateShield) => GateShield,
            _ => false,
        };

    /// <summary>The shields that the switches that are on give a building, before any is taken.</summary>
    public int GetShieldCount(GuildWarBuildingType type)
    {
        var hasOwnShield =
            (type == GuildWarBuildingType.Center && CenterShield) || (type == GuildWarBuildingType.Gate && GateShield);
        return (AllShield ? 1 : 0) + (hasOwnShield ? OwnShieldCount : 0);
    }

    /// <summary>The codes of the battle buffs of the switches that are on.</summary>
    public IEnumerable<string> GetBattleBuffCodes() =>
        BattleBuffs.Where(entry => IsOn(entry.Key)).SelectMany(entry => entry.Codes);
}
