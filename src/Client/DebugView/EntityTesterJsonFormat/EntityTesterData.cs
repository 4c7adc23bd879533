/*
 * Describes one entity of a test and applies its stat numbers to a spawned entity. The public
 * constructor looks the code up in the static data and gives a creature its default Components;
 * EntityTesterDataConverter starts from that and lays the members of the text over it.
 * SetEntityCombat later resolves each number and hands it to the entity's combat. Components is
 * the map that SetEntityComponent, GetEntityComponent and SetEntityCombat share, and it may be
 * null.
 */
using Newtonsoft.Json;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;

namespace Vantrel.DebugView.EntityTesterJsonFormat;

/// <summary>One entity of a test: its code, rank, place and the stat values it fights with.</summary>
[JsonConverter(typeof(EntityTesterDataConverter))]
public sealed class EntityTesterData : ICloneable
{
    /// <summary>No place of its own: the test lays it out.</summary>
    public static readonly Vector Unplaced = new(-1, -1);

    /// <summary>
    /// Unplaced is the one value off the map that TesterRecords.CheckEntry accepts.
    /// </summary>
    [JsonProperty(Order = 1)]
    public Vector Position = Unplaced;

    [JsonProperty(Order = 2)]
    public string code;

    [JsonProperty(Order = 3)]
    public EntityRank entityRank = EntityRank.Normal;

    /// <summary>
    /// TesterRecords reads with ObjectCreationHandling.Replace, so a map in the text takes the
    /// place of the whole default map; the two are not merged stat by stat.
    /// </summary>
    [JsonProperty(Order = 4)]
    public Dictionary<string, NumberRandom<Fixed>>? Components;

    [JsonProperty(Order = 5)]
    public List<string>? nodeBoardCodes = [];

    [JsonProperty(Order = 6)]
    public List<string>? traitCodes = [];

    [JsonProperty(Order = 7)]
    public string? skillCode = "";

    [JsonProperty(Order = 8)]
    public bool enableAttack = true;

    /// <summary>A new entry of an entity of the static data; a creature starts with its own stats.</summary>
    public EntityTesterData(string code)
    {
        this.code = code;
        var record =
            DataBase.Instance.EntityBases.GetValueOrDefault(code)
            ?? throw new ArgumentException($"No entity '{code}' in the game data.", nameof(code));
        // Other kinds of record leave Components null, which the methods below allow for.
        if (record is CreatureBase creature)
            Components = DefaultComponents(creature);
    }

    /// <summary>
    /// Skips the lookup and the defaults, so a copy keeps edited values. A member added to the
    /// class must be added here too, or copies lose it.
    /// </summary>
    EntityTesterData(EntityTesterData source)
    {
        Position = source.Position;
        code = source.code;
        entityRank = source.entityRank;
        Components = source.Components is null ? null : new(source.Components);
        nodeBoardCodes = source.nodeBoardCodes is null ? null : [.. source.nodeBoardCodes];
        traitCodes = source.traitCodes is null ? null : [.. source.traitCodes];
        skillCode = source.skillCode;
        enableAttack = source.enableAttack;
    }

    /// <summary>
    /// An existing number is changed in place and keeps its Min and IsRandom. Max only ever rises,
    /// to the whole part: 12.7 over a Max of 10 makes it 12. A new key starts fixed, with Max and
    /// Min at 0.
    /// </summary>
    public void SetEntityComponent(string key, Fixed number)
    {
        Components ??= [];
        if (Components.TryGetValue(key, out var component))
        {
            component.Number = number;
            if (number > component.Max)
                component.Max = (int)(double)number;
        }
        else
            Components[key] = new NumberRandom<Fixed> { Number = number };
    }

    /// <summary>
    /// A missing map and a missing key give the same exception. The key is matched with its case.
    /// </summary>
    public NumberRandom<Fixed> GetEntityComponent(string key) =>
        Components?.GetValueOrDefault(key) ?? throw new ArgumentException("Cant not Find Key", nameof(key));

    /// <summary>Gives a spawned entity the values of this entry, then lets its combat take them as its base.</summary>
    public void SetEntityCombat(Entity entity)
    {
        // Set before the combat test, so an entity without combat becomes idle as well.
        entity.General.State = General.StateType.Idle;
        if (entity.Combat is not { } combat)
            return;
        // A random number is drawn here, so each spawn from the same entry can get different
        // stats. All values must be set before Start, which takes them as the base.
        foreach (var (name, value) in Components ?? [])
            combat.Set(name, NumberRandom.GetNumber(value));
        combat.Start();
        Combat.AdjustValidValues(combat);
    }

    /// <summary>A copy with maps and lists of its own, whose component values are those of this entry.</summary>
    public EntityTesterData DeepCopy() => new(this);

    public object Clone() => DeepCopy();

    static Dictionary<string, NumberRandom<Fixed>> DefaultComponents(CreatureBase creature)
    {
        // A creature whose second skill is not in the data gets a cooldown of 0.
        var cool = DataBase.Instance.SkillBases.GetValueOrDefault(creature.Skill2Code) is { } skill
            ? Truncate(skill.CoolMax)
            : 0;
        // The numbers are fixed, as IsRandom is not set. AttackSpeed adds one to its whole part so
        // that Max lies above a fractional speed: 1.5 gives a Max of 2.
        return new()
        {
            ["SkillCoolMax"] = NumberRandom.Of((Fixed)cool, cool, 1),
            ["SkillCool"] = NumberRandom.Of(Fixed.Zero, cool, 0),
            ["LifeMax"] = NumberRandom.Of(creature.Life, Truncate(creature.LifeMax), 1),
            ["Life"] = NumberRandom.Of(creature.Life, Truncate(creature.Life), 1),
            ["Attack"] = NumberRandom.Of(creature.Attack, Truncate(creature.Attack), 1),
            ["AttackSpeed"] = NumberRandom.Of(creature.AttackSpeed, Truncate(creature.AttackSpeed) + 1, 0),
            ["Armor"] = NumberRandom.Of(creature.Armor, Truncate(creature.Armor), 0),
            ["Shield"] = NumberRandom.Of(creature.Shield, Truncate(creature.Shield), 0),
        };
    }

    /// <summary>
    /// Cuts toward zero: 3.9 gives 3 and -3.9 gives -3. A value closer to a whole number than float
    /// can tell apart becomes that number first.
    /// </summary>
    static int Truncate(Fixed value) => (int)(float)(double)value;
}
