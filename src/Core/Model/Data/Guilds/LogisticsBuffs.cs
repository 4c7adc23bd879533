namespace Vantrel.Model.Data.Guilds;

/// <summary>The buffs of the logistics building. A buff's key is the name of its flag.</summary>
public sealed class LogisticsBuffs
{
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

    private int GetValidCount()
    {
        bool[] flags =
        [
            AttackRate,
            ArmorRate,
            LifeRate,
            SpeedRate,
            InvincibleHall,
            AllShield,
            CenterShield,
            GateShield,
        ];
        return flags.Count(isActive => isActive);
    }
}
