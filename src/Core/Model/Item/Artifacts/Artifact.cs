/*
 * Keeps an artifact's type, level and equipped state through the base class's GetProperty and
 * SetProperty, and derives the rest from them on request. Title and operation type follow from the
 * type, while the price and the buff's value come from ArtifactHelper. Level and equipped state
 * change through LevelUp, Equip and Unequip.
 */
using Newtonsoft.Json;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Helper;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Model.Item.Artifacts;

/// <summary>A permanent, account-wide item whose buff grows with its level.</summary>
public sealed class Artifact : ObjectPayloader<Artifact>, IItem
{
    /// <summary>
    /// Level must not pass this, since the price clamps to MaxLevel - Level and Math.Clamp throws
    /// on a negative upper bound. At level 990, a request for 20 levels is priced as 10.
    /// </summary>
    public const int MaxLevel = 1000;

    public Artifact(ArtifactType type) => Type = type;

    /// <summary>
    /// A further stored property has to be copied here too, or Copy loses it.
    /// </summary>
    private Artifact(Artifact source)
        : this(source.Type)
    {
        Level = source.Level;
        Equipped = source.Equipped;
    }

    public ArtifactType Type
    {
        get => GetProperty<ArtifactType>();
        private set => SetProperty(value);
    }
    public int Level
    {
        get => GetProperty<int>();
        private set => SetProperty(value);
    }
    public bool Equipped
    {
        get => GetProperty<bool>();
        private set => SetProperty(value);
    }

    [JsonIgnore]
    public string Title =>
        Type switch
        {
            ArtifactType.AttackRate => "에고 소드",
            ArtifactType.AttackSpeed => "오리할콘 태엽장치",
            ArtifactType.SkillCoolPerSec => "마력 증폭기",
            ArtifactType.CriticalChance => "맹수의 깃털",
            ArtifactType.CriticalDamage => "맹수의 발톱",
            ArtifactType.EliteDamage => "조준경",
            ArtifactType.LifeRate => "오리할콘 갑옷",
            ArtifactType.ArmorRate => "오리할콘 방패",
            ArtifactType.GoldFind => "오리할콘 부적",
            ArtifactType.EquipFind => "오리할콘 악세사리",
            _ => "",
        };

    /// <summary>
    /// A type without a case here falls to Add, as CriticalChance does.
    /// </summary>
    [JsonIgnore]
    public OperationType OperationType =>
        Type switch
        {
            ArtifactType.AttackRate or ArtifactType.AttackSpeed => OperationType.SumMulti,
            ArtifactType.LifeRate or ArtifactType.ArmorRate => OperationType.Multi,
            _ => OperationType.Add,
        };

    public Artifact Copy() => new(this);

    IItem IItem.Copy() => Copy();

    /// <summary>
    /// Adds levels rather than setting one: 5 at level 10 gives 15.
    /// </summary>
    public void LevelUp(int level) => Level += level;

    public void Equip() => Equipped = true;

    public void Unequip() => Equipped = false;

    /// <summary>The price of that many further levels, counting none beyond the maximum.</summary>
    public Orichalcum GetNextLevelPrice(int level) =>
        new(ArtifactHelper.GetNeedOrichalcumAmount(Level, Math.Clamp(level, 0, MaxLevel - Level)));

    /// <summary>
    /// The type's name serves as the attribute name, so renaming an enum member changes the
    /// attribute that the buff addresses.
    /// </summary>
    public Buff GetBuff() =>
        ArtifactHelper.CreateBuff(Type.ToString(), ArtifactHelper.GetAttributeValue(Type, Level), OperationType);
}
