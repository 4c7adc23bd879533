/*
 * Computes the bonus values of the player's auras and adds them to the status of heroes and
 * monsters. Initialize walks the properties of AuraInfo, works out each value from its database
 * row and the owned level, and stores the result in Aura. It has to run before the two Update
 * methods, since until then every value is zero; a level gained later counts only after another
 * Initialize.
 */
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Framework;
using Vantrel.Model.Base.DefenseMode;
using Client = Vantrel.Connection.Client;

namespace Vantrel.DefenseMode.Matches;

/// <summary>The values of the player's auras, read once when a match starts.</summary>
public sealed class AuraInfo
{
    /// <summary>
    /// Each property's name is also its key in DefenseAuraBases and for LevelOf, so renaming one,
    /// or adding one without a row, breaks Initialize.
    /// </summary>
    public float DealerDamageAura { get; set; }
    public float TankerDamageAura { get; set; }
    public float WarriorDamageAura { get; set; }
    public float RangeDamageAura { get; set; }
    public float MageDamageAura { get; set; }
    public float DealerSkillChanceAura { get; set; }
    public float TankerSkillChanceAura { get; set; }
    public float WarriorSkillChanceAura { get; set; }
    public float RangeSkillChanceAura { get; set; }
    public float MageSkillChanceAura { get; set; }
    public float NormalMonsterDamageAura { get; set; }
    public float EliteMonsterDamageAura { get; set; }
    public float BossMonsterDamageAura { get; set; }
    public int StartingGoldAura { get; set; }
    public int StartingSoulAura { get; set; }
    public int WaveEndGoldAddAura { get; set; }
    public float MonsterKillGoldAura { get; set; }
    public float EliteKillSoulAura { get; set; }
    public int BossKillSoulAura { get; set; }
    public float GambleEpicChanceAura { get; set; }
    public float GambleLegendaryChanceAura { get; set; }
    public float WaveEndGoldMultiplyAura { get; set; }
    public float DamageByTotalGoldAura { get; set; }
    public int HeroCountBonusAura { get; set; }
    public float BattleSpeedAura { get; set; }
}

/// <summary>Turns the owned aura levels into the match's values and applies them to new heroes and monsters.</summary>
public sealed class AuraManager : AppSingleton<AuraManager>
{
    public AuraInfo Aura { get; private set; } = new();

    /// <summary>The levels owned; by default the signed-in player's.</summary>
    public Func<string, int> LevelOf { get; set; } =
        code => Client.Game?.Defense.Auras.TryGetValue(code, out var level) == true ? level : 0;

    public void Initialize()
    {
        // Filled completely before it replaces Aura, so a failure on the way leaves the previous
        // values in place.
        var aura = new AuraInfo();
        foreach (var property in typeof(AuraInfo).GetProperties())
        {
            var value = GetAuraValue(property.Name);
            // Reflection does not accept a boxed float for an int property, hence the cast, which
            // cuts off the fraction: 2.9 becomes 2.
            property.SetValue(aura, property.PropertyType == typeof(int) ? (object)(int)value : value);
        }
        Aura = aura;
    }

    float GetAuraValue(string auraKey)
    {
        // The row is looked up before the level is checked, so even an aura that is not owned
        // needs one.
        var row = DatabaseManager.Data.DefenseAuraBases[auraKey];
        var level = LevelOf(auraKey);
        // Level 1 gives the base value and each further level adds one upgrade step: base 5 with
        // upgrade 2 at level 3 gives 5 + 2 * 2 = 9. Below level 1 the aura gives nothing.
        return level < 1 ? 0 : row.BaseValue + (row.UpgradeValue * (level - 1));
    }

    public void UpdateHeroInfo(EntityInfo info)
    {
        var (damage, chance) = info.HeroType switch
        {
            HeroType.Range => (Aura.RangeDamageAura, Aura.RangeSkillChanceAura),
            HeroType.Warrior => (Aura.WarriorDamageAura, Aura.WarriorSkillChanceAura),
            HeroType.Mage => (Aura.MageDamageAura, Aura.MageSkillChanceAura),
            HeroType.Dealer => (Aura.DealerDamageAura, Aura.DealerSkillChanceAura),
            HeroType.Tanker => (Aura.TankerDamageAura, Aura.TankerSkillChanceAura),
            _ => (0f, 0f),
        };
        // Added to what the status already holds, so calling this twice for the same hero counts
        // the aura twice.
        info.Status.AuraDamageMultiply += damage;
        info.Status.AuraSkillChanceIncrease += chance;
    }

    /// <summary>The draws are made per monster as it is created; the rewards are paid when it is killed.</summary>
    public void UpdateMonsterInfo(EntityInfo info)
    {
        var status = info.Status;
        // A type without a case here gets neither extra damage nor rewards.
        switch (info.MonsterType)
        {
            case MonsterType.Normal:
                status.AuraDamageWeak += Aura.NormalMonsterDamageAura;
                DrawGold(status);
                break;
            case MonsterType.Elite:
                status.AuraDamageWeak += Aura.EliteMonsterDamageAura;
                DrawGold(status);
                // An elite gives at most one extra soul, by chance: at 0.25 it does so when the
                // draw falls below 0.25. A boss instead adds its full amount without a draw.
                if (GameRandom.Value < Aura.EliteKillSoulAura)
                    status.KillSoul += 1;
                break;
            case MonsterType.Boss:
                status.AuraDamageWeak += Aura.BossMonsterDamageAura;
                DrawGold(status);
                status.KillSoul += Aura.BossKillSoulAura;
                break;
        }
    }

    /// <summary>
    /// Adds one gold or none, with the same chance for all three monster types.
    /// </summary>
    void DrawGold(EntityStatus status)
    {
        if (GameRandom.Value < Aura.MonsterKillGoldAura)
            status.KillGold += 1;
    }
}
