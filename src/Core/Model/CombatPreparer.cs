using System.Runtime.Serialization;
using Newtonsoft.Json;
using Vantrel.Model.Data;
using Vantrel.Model.Item;

namespace Vantrel.Model;

/// <summary>
/// The strength of one battle: its difficulty, raised by a torment scroll, and both sides' guild buffs. Its tables and
/// lists are read only: every room of a run keeps one, and most of them are empty, so an empty one is the same shared
/// empty table, and a new one takes the place of the old one where anything changes.
/// </summary>
public sealed class CombatPreparer : IJsonBinder
{
    private static readonly IReadOnlyDictionary<string, KeyValuePair<string, Fixed>> NoSynergyBuffs = new Dictionary<
        string,
        KeyValuePair<string, Fixed>
    >().AsReadOnly();
    private static readonly IReadOnlyDictionary<string, Fixed> NoBuffs = new Dictionary<string, Fixed>().AsReadOnly();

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
        BlueGuildBuff = blueGuildBuff ?? (IReadOnlyList<Buff>)[];
        RedGuildBuff = redGuildBuff ?? (IReadOnlyList<Buff>)[];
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
    public IReadOnlyList<Buff> BlueGuildBuff { get; set; } = [];
    public IReadOnlyList<Buff> RedGuildBuff { get; set; } = [];
    public IReadOnlyDictionary<string, KeyValuePair<string, Fixed>> SynergyBuffs { get; set; } = NoSynergyBuffs;
    public IReadOnlyDictionary<string, Fixed> HeroBuffs { get; set; } = NoBuffs;
    public IReadOnlyDictionary<string, Fixed> MonsterBuffs { get; set; } = NoBuffs;
    public IReadOnlyList<string> MonsterTraits { get; set; } = [];

    /// <summary>The conditions under which the ranked modes and guild wars are fought.</summary>
    public static CombatPreparer CreateFromHell(List<Buff>? blueGuildBuff) =>
        new(DifficultyInfo.Hell, blueGuildBuff, null);

    /// <summary>A copy of every member it stores, sharing none of its lists and tables but the empty ones.</summary>
    public CombatPreparer Copy()
    {
        var copy = (CombatPreparer)MemberwiseClone();
        copy.BlueGuildBuff = Copied(BlueGuildBuff);
        copy.RedGuildBuff = Copied(RedGuildBuff);
        copy.SynergyBuffs =
            SynergyBuffs.Count == 0
                ? NoSynergyBuffs
                : new Dictionary<string, KeyValuePair<string, Fixed>>(SynergyBuffs);
        copy.HeroBuffs = Copied(HeroBuffs);
        copy.MonsterBuffs = Copied(MonsterBuffs);
        copy.MonsterTraits = MonsterTraits.Count == 0 ? [] : MonsterTraits.ToList();
        return copy;
    }

    public void UpdateBlueGuildBuff(IReadOnlyList<Buff> buffs) => BlueGuildBuff = buffs;

    public void UpdateRedGuildBuff(IReadOnlyList<Buff> buffs) => RedGuildBuff = buffs;

    // A stored set-up reads back with tables and lists of its own, empty or not: the empty ones become the shared
    // ones again, so that the rooms of a document read from the store keep no more than the rooms made in play.
    [OnDeserialized]
    private void ShareEmptyTables(StreamingContext context)
    {
        if (BlueGuildBuff.Count == 0)
            BlueGuildBuff = [];
        if (RedGuildBuff.Count == 0)
            RedGuildBuff = [];
        if (SynergyBuffs.Count == 0)
            SynergyBuffs = NoSynergyBuffs;
        if (HeroBuffs.Count == 0)
            HeroBuffs = NoBuffs;
        if (MonsterBuffs.Count == 0)
            MonsterBuffs = NoBuffs;
        if (MonsterTraits.Count == 0)
            MonsterTraits = [];
    }

    private static IReadOnlyList<Buff> Copied(IReadOnlyList<Buff> buffs) =>
        buffs.Count == 0 ? [] : buffs.Select(buff => buff.Copy()).ToList();

    private static IReadOnlyDictionary<string, Fixed> Copied(IReadOnlyDictionary<string, Fixed> buffs) =>
        buffs.Count == 0 ? NoBuffs : new Dictionary<string, Fixed>(buffs);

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
