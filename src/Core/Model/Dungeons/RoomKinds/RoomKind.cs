using Vantrel.Common.Reflection;
using Vantrel.Model.Base;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Dungeons.RoomKinds;

/// <summary>Marks the class that says what a room of the types it names plays.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RoomAttribute(params RoomHiddenType[] types) : Attribute, IKindMark<RoomHiddenType>
{
    public IEnumerable<RoomHiddenType> Kinds { get; } = types;
}

/// <summary>
/// One type of room: the chain of decisions that a room of it plays, and its name on a stage's map. Each type is a
/// class of its own, marked with its <see cref="RoomHiddenType"/>, so that a new type of room is one new file.
/// </summary>
public abstract class RoomKind
{
    protected const int DeploySeconds = 7;
    protected const int BattleSeconds = 30;
    protected const int BossBattleSeconds = 50;

    private static readonly IReadOnlyDictionary<RoomHiddenType, RoomKind> Kinds = MarkedClasses
        .Of<RoomAttribute, RoomHiddenType>(typeof(RoomKind).Assembly)
        .ToDictionary(entry => entry.Key, entry => Make(entry.Key, entry.Value));

    public RoomHiddenType Type { get; private set; }

    /// <summary>The name of the type on a stage's map, in the source language; none for a type that no map shows.</summary>
    public virtual string? Title => null;

    /// <summary>Whether a room of this type plays a scenario, an event whose scene covers the menus and can wait.</summary>
    public virtual bool PlaysScenario => false;

    /// <summary>Whether winning a room of this type clears its floor, a clear that the records count.</summary>
    public virtual bool ClearsFloor => false;

    /// <summary>Whether a defeat ends a room of this type rather than leaving it open for another attempt.</summary>
    public virtual bool HasOneAttempt => false;

    /// <summary>Whether a battle of this type keeps each hero's damage for the result screen.</summary>
    public virtual bool MetersDamage => false;

    /// <summary>Whether a room of this type, once cleared, is kept in the journal to be looked back on.</summary>
    public virtual bool IsRecordedWhenCleared => PlaysScenario;

    /// <summary>
    /// Whether the level cards that a won room of this type offers on the hardcore difficulty are ethereal copies of
    /// equipment, the prize of a hard fight.
    /// </summary>
    public virtual bool OffersEtherealOnHardcore => false;

    /// <summary>Whether heroes fallen in a room of this type on the hardcore difficulty are lost for good.</summary>
    public virtual bool LosesFallenOnHardcore => true;

    /// <summary>
    /// What a won room of this type adds to the run's torment score: the most, lowered by a penalty for each defeat
    /// suffered in it, never below the least. None for a type that torment does not score.
    /// </summary>
    public virtual (int Most, int Least, int PenaltyPerDefeat)? TormentShare => null;

    public static IReadOnlyCollection<RoomKind> All => [.. Kinds.Values];

    /// <summary>The kind of a type of room; a type that no class marks is out of range.</summary>
    public static RoomKind Of(RoomHiddenType type) =>
        Kinds.TryGetValue(type, out var kind) ? kind : throw new ArgumentOutOfRangeException(nameof(type), type, null);

    /// <summary>Credits a finished room of this type to the quests, passes, missions and festivals.</summary>
    public virtual void Score(Room room, bool isSuccessful) { }

    /// <summary>The chain of decisions of a room of this type, from its first.</summary>
    public abstract IDecision CreateDecisions(IPlayer player, Room room);

    /// <summary>The steps of a scenario of this type: by default those of its record and the records below it.</summary>
    public virtual IDecision PlayScenario(ScenarioDecisionBase scenario) => DecisionFactory.CreateWithBase(scenario, 0);

    protected static DeployDecision Fight(
        int battleSeconds,
        IDecision? reward = null,
        int deploySeconds = DeploySeconds
    ) => new(new BattleDecision(battleSeconds, reward, null), deploySeconds);

    /// <summary>The reward of a hard fight, which only the hardcore difficulty pays.</summary>
    protected static LevelCardDecision? HardcoreReward(Room room) =>
        room.Difficult == DifficultyInfo.Hardcore ? new LevelCardDecision(1, null) : null;

    /// <summary>A scenario of this type for the act, drawn and counted.</summary>
    protected IDecision Scenario(IPlayer player, int act, bool allowsRepetition) =>
        DecisionFactory.CreateWithScenarioBase(
            DecisionFactory.GetRandomScenarioDecisionBase(player, act, Type, allowsRepetition)
        );

    private static RoomKind Make(RoomHiddenType type, Type kind)
    {
        var made = (RoomKind)Activator.CreateInstance(kind)!;
        made.Type = type;
        return made;
    }
}
