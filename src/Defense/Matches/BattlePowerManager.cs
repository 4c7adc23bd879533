using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Events;
using Vantrel.DefenseMode.Framework;

namespace Vantrel.DefenseMode.Matches;

/// <summary>
/// Weighs the heroes on the field against the current wave and puts the match into one of three bands: the monsters
/// stronger, even, or the heroes stronger, each with a damage and skill-chance modifier.
/// </summary>
public sealed class BattlePowerManager : AppSingleton<BattlePowerManager>, IEntityEventListener
{
    const float BandModifier = 0.1f;

    int artifactLevel;
    int powerComparison;
    int heroLevel;

    public event Action? OnChangePower;

    public int MonsterPower { get; private set; }
    public int HeroPower { get; private set; }
    public float DamageMultiply { get; private set; }
    public float SkillChanceIncrease { get; private set; }

    public void Initialize()
    {
        if (GameManager.Instance is not { } match)
            return;
        match.Wave.AddListener(OnChangeWave);
        artifactLevel = (int)match.SystemBaseValue("PowerTestArtifactLevel");
        powerComparison = (int)match.SystemBaseValue("PowerCompareValue");
        heroLevel = (int)match.SystemBaseValue("PowerTestHeroLevel");
    }

    /// <summary>Starts with fixed settings, where no match is running.</summary>
    public void Initialize(int artifactLevel, int powerComparison, int heroLevel) =>
        (this.artifactLevel, this.powerComparison, this.heroLevel) = (artifactLevel, powerComparison, heroLevel);

    public void EntityEvent(IEntityEvent entityEvent)
    {
        switch (entityEvent)
        {
            case EntityCreated { Info.EntityType: EntityType.Hero } created:
                HeroPower += artifactLevel + Share(created.Info);
                break;
            case EntityRemoved { Info.EntityType: EntityType.Hero } removed:
                HeroPower -= artifactLevel + Share(removed.Info) * removed.Count;
                break;
            case HeroCountAdded { Info.EntityType: EntityType.Hero } added:
                HeroPower += Share(added.Info);
                break;
            case HeroCountRemoved { Info.EntityType: EntityType.Hero } lost:
                HeroPower -= Share(lost.Info);
                break;
            default:
                return;
        }
        Log();
    }

    int Share(EntityInfo info) => info.Status.Damage + heroLevel;

    void OnChangeWave(int wave)
    {
        if (wave < 1)
            return;
        var row = DatabaseManager.GetData(
            DatabaseManager.Data.DefenseWaveBases,
            candidate => candidate.Stage == GameManager.Stage && candidate.Wave == wave
        );
        SetMonsterPower(row?.BattlePower ?? 0);
    }

    /// <summary>Puts the match into the band of a wave of this strength.</summary>
    public void SetMonsterPower(int power)
    {
        MonsterPower = power;
        var band = Band(MonsterPower, HeroPower, powerComparison);
        DamageMultiply = SkillChanceIncrease = band * BandModifier;
        OnChangePower?.Invoke();
        Log();
    }

    /// <summary>−1 when the monsters are stronger by the comparison value, +1 when the heroes are, else 0.</summary>
    public static int Band(int monsterPower, int heroPower, int comparison) =>
        monsterPower >= heroPower + comparison ? -1
        : heroPower >= monsterPower + comparison ? 1
        : 0;

    void Log() => EngineLog.Info($"Monster Power {MonsterPower} vs Hero Power {HeroPower}");
}
