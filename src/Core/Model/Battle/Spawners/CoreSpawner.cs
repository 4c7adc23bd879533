/*
 * Makes the battle entity that stands for a core and gives it node boards according to its grade.
 * Build first lets the base class take over the owner's scale and hold the position, then adds the
 * boards. AddSkillNodeBoard and RemoveSkillNodeBoard walk the same codes, so one takes away what
 * the other gave, and both do nothing before the entity exists.
 */
using Newtonsoft.Json;
using Vantrel.Model.Base;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Model.Battle.Spawners;

/// <summary>Makes the entity of a hero's core. Only a legendary core has its skill.</summary>
public sealed class CoreSpawner : AttendantSpawner
{
    public CoreSpawner() { }

    public CoreSpawner(string baseCode, TeamType team, Vector spawnPosition, Vector targetVector, EquipGrade grade)
        : base(baseCode, team, spawnPosition, targetVector) => Grade = grade;

    private CoreSpawner(CoreSpawner source)
        : base(source) => Grade = source.Grade;

    [JsonProperty]
    public EquipGrade Grade { get; private set; }

    [JsonIgnore]
    public CoreEntityBase CoreEntityBase => field ??= DataBase.GetEntityBase<CoreEntityBase>(BaseCode);

    [JsonIgnore]
    public override IEntityBase EntityBase => CoreEntityBase;

    private IEnumerable<string> SkillBoardCodes =>
        Grade == EquipGrade.Legendary ? Skills.BoardCodes(CoreEntityBase.Skill2Code) : [];

    public override ISpawner Copy() => new CoreSpawner(this);

    /// <summary>Gives the core those boards of its skill that are not active on it.</summary>
    public void AddSkillNodeBoard()
    {
        if (Entity?.Behavior is not { } behavior)
            return;
        foreach (var code in SkillBoardCodes)
        {
            // Makes a second call harmless: a board already there is not added again.
            if (!behavior.TryGetNodeBoard(code, out _))
                behavior.AddNodeBoard(behavior.Entity, code);
        }
    }

    public void RemoveSkillNodeBoard()
    {
        foreach (var code in SkillBoardCodes)
            Entity?.Behavior.RemoveNodeBoard(code);
    }

    protected override void Build(Entity entity)
    {
        base.Build(entity);
        // Reads the Entity property, not the argument, so that property must be set before Build
        // runs.
        AddSkillNodeBoard();
    }
}
