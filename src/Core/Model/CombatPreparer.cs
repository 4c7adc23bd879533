using Newtonsoft.Json;
using Vantrel.Model.Data;
using Vantrel.Model.Item;

namespace Vantrel.Model;

/// <summary>The strength of one battle: its difficulty, raised by a torment scroll, and both sides' guild buffs.</summary>
public sealed class CombatPreparer : IJsonBinder
{
    private const double TormentFactor = 1.15;
    private const double TormentFactorPerLevel = 1.01;
    private const double TormentGrowthPerLevel = 0.0002;

    [JsonConstructor]
    public CombatPreparer() { }

    public CombatPreparer(
        DifficultyInfo difficultyInfo,
        List<Buff>? blueGuildBuff,
        List<Buff>? redGuildBuff,
        TormentScroll? tormentScroll
    )
    {
        Difficulty = difficultyInfo.Difficulty;
        HeroGradeLimit = difficultyInfo.HeroGradeLimit;
        HeroResistAdditional = difficultyInfo.HeroResistAdditional;
        MonsterAttack = difficultyInfo.MonsterAttack;
        MonsterEnergy = difficultyInfo.MonsterEnergy;
        MonsterAttackByLevel = difficultyInfo.MonsterAttackByLevel;
        MonsterEnergyByLevel = difficultyInfo.MonsterEnergyByLevel;
        MonsterResistPower = difficultyInfo.MonsterResistPower;
        MonsterRecoveryRate = difficultyInfo.MonsterRecoveryRate;
        BlueGuildBuff = blueGuildBuff ?? [];
        RedGuildBuff = redGuildBuff ?? [];
        if (tormentScroll?.IsValid() == true)
            ApplyTorment(tormentScroll);
    }

    public CombatPreparer(int difficulty, List<Buff>? blueGuildBuff, TormentScroll? tormentScroll)
        : this(difficulty, blueGuildBuff, null, tormentScroll) { }

    public CombatPreparer(
        int difficulty,
        List<Buff>? blueGuildBuff,
        List<Buff>? redGuildBuff,
        TormentScroll? tormentScroll
    )
        : this(DataBase.GetDifficultyInfo(difficulty), blueGuildBuff, redGuildBuff, tormentScroll) { }

    public int Difficulty { get; set; }

    /// <summary>The torment level; 0 without a scroll.</summary>
    public int Level { get; set; }
    public int HeroGradeLimit { get; set; }
    public Fixed HeroResistAdditional { get; set; }
    public Fixed MonsterAttack { get; set; }
    public Fixed MonsterEnergy { get; set; }
    public Fixed MonsterAttackByLevel { get; set; }
    public Fixed MonsterEnergyByLevel { get; set; }
    public Fixed MonsterResistPower { get; set; }
    public Fixed MonsterRecoveryRate { get; set; }
    public List<Buff> BlueGuildBuff { get; set; } = [];
    public List<Buff> RedGuildBuff { get; set; } = [];
    public Dictionary<string, KeyValuePair<string, Fixed>> SynergyBuffs { get; set; } = [];
    public Dictionary<string, Fixed> HeroBuffs { get; set; } = [];
    public Dictionary<string, Fixed> MonsterBuffs { get; set; } = [];
    public List<string> MonsterTraits { get; set; } = [];

    /// <summary>The conditions under which the ranked modes and guild wars are fought.</summary>
    public static CombatPreparer CreateFromHell(List<Buff>? blueGuildBuff) =>
        new(DifficultyInfo.Hell, blueGuildBuff, null);

    /// <summary>A copy of every member it stores, sharing none of its lists and tables.</summary>
    public CombatPreparer Copy()
    {
        var copy = (CombatPreparer)MemberwiseClone();
        copy.BlueGuildBuff = BlueGuildBuff.ConvertAll(buff => buff.Copy());
        copy.RedGuildBuff = RedGuildBuff.ConvertAll(buff => buff.Copy());
        copy.SynergyBuffs = new(SynergyBuffs);
        copy.HeroBuffs = new(HeroBuffs);
        copy.MonsterBuffs = new(MonsterBuffs);
        copy.MonsterTraits = [.. MonsterTraits];
        return copy;
    }

    public void UpdateBlueGuildBuff(List<Buff> buffs) => BlueGuildBuff = buffs;

    public void UpdateRedGuildBuff(List<Buff> buffs) => RedGuildBuff = buffs;

    private void ApplyTorment(TormentScroll scroll)
    {
        Level = scroll.Level;
        SynergyBuffs = scroll.SynergyBuffs;
        HeroBuffs = scroll.HeroBuffs;
        MonsterBuffs = scroll.MonsterBuffs;
        MonsterTraits = scroll.MonsterTraits;

        var levelFactor = Math.Pow(TormentFactorPerLevel, Level);
        MonsterAttack = MonsterAttack * TormentFactor * levelFactor;
        MonsterEnergy = MonsterEnergy * TormentFactor * levelFactor;
        MonsterAttackByLevel += Level * TormentGrowthPerLevel;
        MonsterEnergyByLevel += Level * TormentGrowthPerLevel;
    }
}
