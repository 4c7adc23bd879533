using Newtonsoft.Json;
using Vantrel.Common.Extension;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Dices;
using Vantrel.Model.Item.Storable;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Model.Battle.Spawners;

/// <summary>A snapshot of a hero with the equipment and core it fights with.</summary>
public sealed partial class HeroSpawner : Spawner
{
    private const double EtherealDropChance = 0.1f;

    private static readonly Fixed MaxEscapeProbability = new(0.95);

    private BattleStatistics statistics;

    public HeroSpawner() { }

    public HeroSpawner(
        Hero hero,
        IEnumerable<Equip>? equips,
        Core? core,
        TeamType team,
        Vector spawnPosition,
        Vector targetVector
    )
        : this((Hero)hero.Clone(), team, spawnPosition, targetVector, equips, core) { }

    /// <summary>
    /// One of the player's own heroes, at its place in the formation. The hero is taken as a frozen copy, shared with
    /// the other spawners made of it while it stays as it was.
    /// </summary>
    public HeroSpawner(HeroInfo heroInfo, IEnumerable<Equip>? equips, Core? core)
        : this(heroInfo.Hero.GetFrozenCopy(), TeamType.Blue, heroInfo.SpawnPosition, Vector.One, equips, core) { }

    /// <summary>Takes <paramref name="copied"/>, a copy of the hero's own, as it is.</summary>
    private HeroSpawner(
        Hero copied,
        TeamType team,
        Vector spawnPosition,
        Vector targetVector,
        IEnumerable<Equip>? equips,
        Core? core
    )
        : base(copied.Code, team, spawnPosition, targetVector)
    {
        Hero = copied;
        Equips = Owned(equips?.Select(equip => (Equip)equip.Clone()));
        Core = core;
    }

    private HeroSpawner(HeroSpawner source)
        : base(source)
    {
        // A frozen hero never changes, so the copy shares it.
        Hero = source.Hero.IsFrozen ? source.Hero : (Hero)source.Hero.Clone();
        Equips = Owned(source.Equips.Select(equip => equip.Copy()));
        Core = source.Core?.Copy();
        statistics = source.statistics;
    }

    [JsonProperty]
    public Hero Hero { get; private set; } = null!;

    /// <summary>
    /// Never changed once made: the party's spawners are made anew for every room, and most heroes go without
    /// equipment, so those share one empty list.
    /// </summary>
    [JsonProperty]
    public IReadOnlyList<Equip> Equips { get; private set; } = [];

    [JsonProperty]
    public Core? Core { get; private set; }

    /// <summary>Held by reference, so that a fight adds to the spawner's own figures and not to a copy of them.</summary>
    [JsonIgnore]
    public ref BattleStatistics Statistics => ref statistics;

    [JsonProperty(nameof(Statistics))]
    private BattleStatistics StoredStatistics
    {
        get => statistics;
        set => statistics = value;
    }

    [JsonIgnore]
    public HeroBase HeroBase => Hero.HeroBase;

    [JsonIgnore]
    public override IEntityBase EntityBase => HeroBase;

    private Combat FoughtCombat =>
        Entity?.Combat ?? throw new InvalidOperationException($"{BaseCode} has not been in a battle.");

    public override Combat CreateCombat(CombatPreparer combatPreparer) => CreateCombat(combatPreparer, Equips);

    public override ISpawner Copy() => new HeroSpawner(this);

    /// <summary>The starting stats with other equipment. Skills, traits and synergies act only in battle.</summary>
    public Combat CreateCombat(CombatPreparer combatPreparer, IReadOnlyList<Equip>? equips)
    {
        var combat = new Combat();
        combat.CopyFromAccessor(HeroBase);
        UpdateCombat(combat, combatPreparer, equips ?? Equips);
        return combat;
    }

    /// <summary>The chance that the hero gets away from a lost battle on the highest difficulty.</summary>
    public Fixed GetEscapeProbability(BattleController battleController)
    {
        var sum =
            GetEscapeBonusByDodge(battleController)
            + GetEscapeBonusByMoveSpeed()
            + GetEscapeBonusByBattleTime(battleController);
        return CoreMath.Min(ToHundredths(sum), MaxEscapeProbability);
    }

    public Fixed GetEscapeBonusByDodge(BattleController battleController)
    {
        var accuracy = Combat.GetDummyMonsterAgility(battleController.Room.Stage);
        var dodge = FoughtCombat.GetBakedCombatValue(nameof(ICombat.Dodge));
        return ToHundredths(1 - Combat.CalculateChanceToHit(accuracy, dodge));
    }

    public Fixed GetEscapeBonusByMoveSpeed()
    {
        var gain = FoughtCombat.GetBakedCombatValue(nameof(ICombat.MoveSpeed)) / HeroBase.MoveSpeed - 1;
        return gain <= 0 ? Fixed.Zero : ToHundredths(Math.Pow(10 * gain, 0.7) / 10);
    }

    /// <summary>The share of the battle's length that the hero lasted; 1 when it never fell.</summary>
    public Fixed GetEscapeBonusByBattleTime(BattleController battleController)
    {
        var (deadTick, totalTick) = (Statistics.DeadTick, battleController.GetTotalTick());
        return deadTick < 1 || totalTick < 1 ? Fixed.One : ToHundredths(Math.Min(1, (double)deadTick / totalTick));
    }

    public override IEnumerable<IItem> DropItems(DiceCaster diceCaster)
    {
        if (IsDropped)
            yield break;
        IsDropped = true;

        if (diceCaster.Provider.DungeonType == DungeonType.GuildWarOffense)
            yield return new GuildPoint(1);
        else if (Equips.Count > 0 && diceCaster.Random.NextChance(EtherealDropChance))
            yield return Equips.GetRandomItem(diceCaster.Random)!.CloneToEthereal();
        foreach (var points in DropFestivalPoints(diceCaster))
            yield return points;
    }

    protected override void Build(Entity entity)
    {
        entity.General.Level = Hero.Level;
        entity.General.HoldPosition(SpawnPosition);
        UpdateCombat(entity.Combat!, entity.BattleController.CombatPreparer, Equips);
        entity.Behavior.AddOwnNodeBoards(Skills.BoardCodes(HeroBase.Skill1Code));
        entity.Behavior.AddOwnNodeBoards(Skills.BoardCodes(HeroBase.Skill2Code));
        entity.Behavior.AddOwnNodeBoards(HeroBase.SynergyCodes);
        entity.Behavior.AddOwnNodeBoards(Hero.TraitCodes);
    }

    private static Fixed ToHundredths(double value) => new(Math.Round(value, 2));

    private static IReadOnlyList<Equip> Owned(IEnumerable<Equip>? equips) =>
        equips?.ToList() is { Count: > 0 } owned ? owned : Array.Empty<Equip>();
}
