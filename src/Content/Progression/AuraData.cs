/*
 * Fills two tables of the defense mode: DefenseAuraBases with the auras and DefenseAuraLevelBases
 * with what each level needs. Add builds the role and monster auras from short lists of code
 * prefixes, registers the others one by one, and sends them all through its local AddAura. The
 * level table is shared, so no aura has a price of its own.
 */
using Vantrel.Model.Base.DefenseMode;
using Vantrel.Model.Item.Currency.DefenseAura;

namespace Vantrel.Content.Progression;

/// <summary>The auras of the defense mode and the cost of their levels.</summary>
internal static class AuraData
{
    private const int MaxLevel = 50;
    /// <summary>
    /// Multiplier for auras whose value is a fraction: 0.05 with 100 reads as 5 in a text that says
    /// {0}%. Auras that count gold, souls or heroes pass 1.
    /// </summary>
    private const int Percent = 100;

    public static void Add(ContentBuilder content)
    {
        (string Code, Bilingual Name)[] roles =
        [
            ("Dealer", ("딜러", "Dealer")),
            ("Tanker", ("탱커", "Tank")),
            ("Warrior", ("전사", "Warrior")),
            ("Range", ("원거리", "Ranged")),
            ("Mage", ("마법사", "Mage")),
        ];
        // Each role yields two auras, such as DealerDamageAura and DealerSkillChanceAura. The
        // codes are put together from strings, so the compiler does not notice when one matches no
        // aura. The doubled braces leave a plain {0} in the text after interpolation.
        foreach (var (code, role) in roles)
        {
            AddAura(
                $"{code}DamageAura",
                0.05f,
                0.03f,
                Percent,
                ($"{role.Ko} 영웅의 피해량이 {{0}}% 증가합니다.", $"{role.En} heroes deal {{0}}% more damage.")
            );
            AddAura(
                $"{code}SkillChanceAura",
                0.01f,
                0.005f,
                Percent,
                ($"{role.Ko} 영웅의 스킬 발동 확률이 {{0}}% 증가합니다.", $"{role.En} heroes gain {{0}}% skill chance.")
            );
        }

        (string Code, Bilingual Name)[] ranks =
        [
            ("Normal", ("일반", "Normal")),
            ("Elite", ("정예", "Elite")),
            ("Boss", ("보스", "Boss")),
        ];
        foreach (var (code, rank) in ranks)
            AddAura(
                $"{code}MonsterDamageAura",
                0.04f,
                0.02f,
                Percent,
                ($"{rank.Ko} 몬스터가 받는 피해가 {{0}}% 증가합니다.", $"{rank.En} monsters take {{0}}% more damage.")
            );

        // From here on nameof ties the code to a class, so renaming the class renames the code as
        // well.
        AddAura(nameof(StartingGoldAura), 10, 10, 1, ("골드를 {0} 더 가지고 시작합니다.", "Start with {0} more gold."));
        AddAura(nameof(StartingSoulAura), 1, 1, 1, ("영혼을 {0}개 가지고 시작합니다.", "Starting souls +{0}."));
        AddAura(
            nameof(WaveEndGoldAddAura),
            2,
            2,
            1,
            ("웨이브가 끝날 때마다 골드를 {0} 얻습니다.", "Gain {0} gold after each wave.")
        );
        AddAura(
            nameof(WaveEndGoldMultiplyAura),
            0.01f,
            0.005f,
            Percent,
            ("웨이브가 끝날 때마다 보유 골드의 {0}%를 얻습니다.", "Gain {0}% interest on your gold after each wave.")
        );
        AddAura(
            nameof(MonsterKillGoldAura),
            0.05f,
            0.03f,
            Percent,
            ("몬스터가 {0}% 확률로 골드를 1 더 줍니다.", "Monsters have a {0}% chance to drop 1 more gold.")
        );
        AddAura(
            nameof(EliteKillSoulAura),
            0.1f,
            0.05f,
            Percent,
            ("정예 몬스터가 {0}% 확률로 영혼을 1개 더 줍니다.", "Elites have a {0}% chance to drop 1 more soul.")
        );
        // The step is half a soul, so the value is not always whole although the multiplier is 1;
        // HeroCountBonusAura has the same step.
        AddAura(nameof(BossKillSoulAura), 1, 0.5f, 1, ("보스가 영혼을 {0}개 더 줍니다.", "Souls from bosses +{0}."));
        AddAura(
            nameof(GambleEpicChanceAura),
            0.01f,
            0.01f,
            Percent,
            ("영웅 등급 뽑기의 성공 확률이 {0}% 증가합니다.", "Epic gambles gain {0}% success chance.")
        );
        AddAura(
            nameof(GambleLegendaryChanceAura),
            0.005f,
            0.005f,
            Percent,
            ("전설 등급 뽑기의 성공 확률이 {0}% 증가합니다.", "Legendary gambles gain {0}% success chance.")
        );
        // The value counts per 100 gold, so at 0.002 the 2000 gold named in the text make 20
        // steps, or 4%. Both amounts stand only in the description here; editing them changes no
        // number in the record.
        AddAura(
            nameof(DamageByTotalGoldAura),
            0.002f,
            0.001f,
            Percent,
            (
                "보유 골드 100마다 피해량이 {0}% 증가합니다. (최대 2000 골드)",
                "Deal {0}% more damage for every 100 gold held, up to 2000."
            )
        );
        AddAura(nameof(HeroCountBonusAura), 1, 0.5f, 1, ("최대 영웅 수가 {0} 증가합니다.", "Hero limit +{0}."));
        AddAura(
            nameof(BattleSpeedAura),
            0.1f,
            0.1f,
            Percent,
            ("전투 속도가 {0}% 증가합니다.", "Battles run {0}% faster.")
        );

        // NeedCount grows by one a level and NeedGold with the square: level 1 costs no gold,
        // level 2 costs 200, level 3 costs 600 and level 50 costs 245,000.
        for (var level = 1; level <= MaxLevel; level++)
            content.Data.DefenseAuraLevelBases.Add(
                new DefenseAuraLevelBase
                {
                    Level = level,
                    NeedCount = level,
                    NeedGold = 100 * (level - 1) * level,
                }
            );

        // The name is not written here but read from an amount of 0 created from the code, so
        // AuraAmount.Create must know the code: a null result would throw at Title while the data
        // is composed.
        void AddAura(string code, float first, float step, int displayMultiplier, Bilingual description) =>
            content.Data.DefenseAuraBases.Add(
                new DefenseAuraBase
                {
                    Code = code,
                    Name = AuraAmount.Create(code, 0)!.Title,
                    Description = content.Text(description),
                    BaseValue = first,
                    UpgradeValue = step,
                    DisplayMultiplier = displayMultiplier,
                }
            );
    }
}
