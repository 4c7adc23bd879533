using System.Collections;
using Newtonsoft.Json;
using Vantrel.Common.Reflection;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Model.Data;

/// <summary>A hero's progression: the grade and grade skills that last, and what it has gained in the current run.</summary>
public sealed partial class Hero : ObjectPayloader<Hero>, IKey, ICloneable
{
    public const int StatMax = 200;
    public const int LevelMax = DataBase.MaxHeroLevel;
    public const int GradeMax = DataBase.MaxHeroGrade;
    public const int TraitMax = 5;
    public const string DefaultSkin = "Normal";
    private const int StatPointsPerLevel = 3;

    /// <summary>The frozen copy handed out last; see <see cref="GetFrozenCopy"/>.</summary>
    private Hero? frozenCopy;

    public Hero() { }

    public Hero(string code, int grade, int level)
    {
        Code = code;
        Grade = grade;
        Level = level;
        Skin = DefaultSkin;
    }

    /// <summary>Whether a trait can be mounted, or why not.</summary>
    public enum AllowsTraitResult
    {
        Allow,
        NotEnoughPoint,
        ReachedMax,
        Duplicated,
    }

    public string Code
    {
        get;
        private set
        {
            ThrowIfFrozen();
            field = value;
        }
    } = string.Empty;

    /// <summary>0 until the hero is unlocked.</summary>
    public int Grade
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    public int Level
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    public Stat4 Stat4
    {
        get => GetProperty<Stat4>();
        set => SetProperty(value);
    }

    /// <summary>The stat points not yet spent.</summary>
    public int RemainStat
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    public int TraitPoint
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    public string Skin
    {
        get => GetProperty<string>();
        set => SetProperty(value);
    }

    public ListPayloader<string> TraitCodes { get; private set; } = new();

    /// <summary>The potions carried, as counts by code.</summary>
    public DictionaryPayloader<string, long> Potions { get; private set; } = new();
    public DictionaryPayloader<HeroGradeSkillCode, int> GradeSkills { get; private set; } = new();

    [JsonIgnore]
    public bool IsMaxLevel => Level >= LevelMax;

    [JsonIgnore]
    public bool IsMaxGrade => Grade >= GradeMax;

    [JsonIgnore]
    public bool IsUnlock => Grade > 0;

    [JsonIgnore]
    public HeroBase HeroBase => field ??= DataBase.GetEntityBase<HeroBase>(Code);

    [JsonIgnore]
    public string Key => Code;

    /// <summary>The record that holds this hero; a clone has none.</summary>
    [JsonIgnore, NonAccessed]
    public HeroInfo? Info { get; set; }

    /// <summary>A copy that shares nothing with this hero.</summary>
    public object Clone()
    {
        var clone = (Hero)CopyInstance();
        clone.TraitCodes = new(TraitCodes);
        clone.Potions = new(Potions);
        clone.GradeSkills = new(GradeSkills);
        return clone;
    }

    /// <summary>
    /// A copy that refuses every change, as the hero stands now: the one handed out last while nothing of the hero
    /// has changed since, so that the rooms of a run, which each keep the party as it went into their battle, share
    /// one copy of a hero where each held one of its own. A frozen hero is its own frozen copy.
    /// </summary>
    public Hero GetFrozenCopy()
    {
        if (IsFrozen)
            return this;
        if (frozenCopy is { } last && last.HasSameValues(this))
            return last;

        var copy = (Hero)Clone();
        copy.TraitCodes.Freeze();
        copy.Potions.Freeze();
        copy.GradeSkills.Freeze();
        copy.Freeze();
        return frozenCopy = copy;
    }

    /// <summary>
    /// Whether every property reads the same in both, a tracked collection's elements in the same order: then a copy
    /// of either stores the same text.
    /// </summary>
    private bool HasSameValues(Hero other)
    {
        foreach (var slot in Table.Slots)
        {
            var (mine, theirs) = (slot.GetValue(this), slot.GetValue(other));
            var isSame = (mine, theirs) switch
            {
                (string text, _) => Equals(text, theirs),
                (IEnumerable items, IEnumerable others) => items.Cast<object?>().SequenceEqual(others.Cast<object?>()),
                _ => Equals(mine, theirs),
            };
            if (!isSame)
                return false;
        }
        return true;
    }

    public void Unlock()
    {
        if (!IsUnlock)
            Grade = 1;
    }

    public void GradeUp(int count)
    {
        if (!IsMaxGrade)
            Grade += count;
    }

    /// <summary>Locks the hero again.</summary>
    public void ResetGrade()
    {
        ResetGradeSkills();
        Grade = 0;
    }

    public void ResetGradeSkills() => GradeSkills.Clear();

    /// <summary>Spends a free grade point, as far as the hero's grade and the difficulty's grade limit allow.</summary>
    public void LevelUpGradeSkill(HeroGradeSkillCode code, int difficult, IPlayer player)
    {
        if (
            Info is null
            || Info.GetRemainGradePoint(player) <= 0
            || !DataBase.Instance.HeroGradeSkillBases.TryGetValue(code, out var skill)
        )
            return;

        var next = GradeSkills.TryGetValue(code, out var level) ? level + 1 : 1;
        var gradeLimit = DataBase.Instance.DifficultyInfos[difficult].HeroGradeLimit;
        if (
            next <= skill.MaxLevel
            && next <= skill.GetValidMaxLevel(Grade)
            && next <= skill.GetValidMaxLevel(gradeLimit)
        )
            GradeSkills[code] = next;
    }

    public void LevelUp(int count)
    {
        var gained = Math.Min(count, LevelMax - Level);
        if (gained <= 0)
            return;

        RemainStat += StatPointsPerLevel * gained;
        Level += gained;
    }

    public void ResetLevel()
    {
        Level = 0;
        RemainStat = 0;
        Stat4 = Stat4.FromBase(HeroBase);
    }

    public bool IsValidEquipType(Equip equip) =>
        equip.EquipBase.Part != EquipPart.Weapon || equip.EquipBase.Type == HeroBase.WeaponType;

    public bool IsValidCoreType(Core core) => HeroBase.SynergyCodes.Contains(core.CoreBase.SynergyType);

    /// <summary>The kind of equipment that this hero wears on a part.</summary>
    public EquipType GetEquipType(EquipPart part) =>
        part == EquipPart.Weapon ? HeroBase.WeaponType : part.ConvertToType();

    public AllowsTraitResult AllowsTrait(Trait trait)
    {
        if (TraitCodes.Count >= TraitMax)
            return AllowsTraitResult.ReachedMax;

        var point = trait.TraitBase.Point;
        if (point < 0 && TraitPoint + point < 0)
            return AllowsTraitResult.NotEnoughPoint;
        return TraitCodes.Contains(trait.Code) ? AllowsTraitResult.Duplicated : AllowsTraitResult.Allow;
    }

    /// <summary>Mounts a trait without asking <see cref="AllowsTrait"/>.</summary>
    public void AddTrait(Trait trait)
    {
        TraitPoint += trait.TraitBase.Point;
        TraitCodes.Add(trait.Code);
    }

    public void RemoveTrait(string traitCode)
    {
        if (!TraitCodes.Contains(traitCode))
            return;

        TraitPoint -= GetTraitPoint(traitCode);
        TraitCodes.Remove(traitCode);
    }

    public void RemoveAllTrait()
    {
        TraitPoint -= TraitCodes.Sum(GetTraitPoint);
        TraitCodes.Clear();
    }

    public void AddPotion(Potion potion, int count) =>
        Potions[potion.Code] = Potions.TryGetValue(potion.Code, out var held) ? held + count : count;

    /// <summary>Uses one potion up. In an extra dungeon one battle takes the whole stack, and the answer is false.</summary>
    public bool ConsumePotion(string potionCode)
    {
        if (!Potions.TryGetValue(potionCode, out var count))
            return false;

        if (Info?.DungeonType.IsExtraDungeon() == true)
        {
            Potions.Remove(potionCode);
            return false;
        }

        if (count > 1)
            Potions[potionCode] = count - 1;
        else if (count == 1)
            Potions.Remove(potionCode);
        return count >= 1;
    }

    public void SetSkin(string skinCode) => Skin = skinCode;

    public string GetSkinFullCode() => SkinBase.GetFullCode(Skin, Code);

    public string GetSkinCode() => SkinBase.GetShortCode(Skin, Code);

    private static int GetTraitPoint(string traitCode) =>
        DataBase.Instance.TraitBases.TryGetValue(traitCode, out var trait) ? trait.Point : 0;
}
