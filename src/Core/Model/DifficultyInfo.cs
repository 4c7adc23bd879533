namespace Vantrel.Model;

/// <summary>What a difficulty demands of the deck, how strong its monsters are and what it pays.</summary>
public sealed class DifficultyInfo
{
    public const int Normal = 1;
    public const int Nightmare = 2;
    public const int Hell = 3;
    public const int Hardcore = 4;

    public int Difficulty { get; set; }

    /// <summary>Grade skills count only as far as a hero of this grade could have raised them.</summary>
    public int HeroGradeLimit { get; set; }
    public int RequiredHeroCountToDeck { get; set; }
    public int RequiredEquipCountToDeck { get; set; }
    public int BannedHeroCount { get; set; }
    public int TraitPoint { get; set; }
    public int TraitCount { get; set; }
    public Fixed HeroResistAdditional { get; set; }
    public Fixed MonsterAttack { get; set; }
    public Fixed MonsterEnergy { get; set; }
    public Fixed MonsterAttackByLevel { get; set; }
    public Fixed MonsterEnergyByLevel { get; set; }
    public Fixed MonsterResistPower { get; set; }
    public Fixed MonsterRecoveryRate { get; set; }
    public Fixed EquipFindBonus { get; set; }
    public Fixed RebirthBonus { get; set; }
    public string Title => GetTitle(Difficulty);
    public int RequiredHeroCountToUnlock => RequiredHeroCountToDeck + BannedHeroCount;

    public static string GetTitle(int difficult) =>
        difficult switch
        {
            Normal => "일반",
            Nightmare => "악몽",
            Hell => "지옥",
            Hardcore => "하드코어",
            _ => "",
        };

    public static string GetEquipQualityTitle(int difficult) =>
        difficult switch
        {
            0 => "무작위",
            Normal => "일반",
            Nightmare => "상급",
            _ => "최상급",
        };
}
