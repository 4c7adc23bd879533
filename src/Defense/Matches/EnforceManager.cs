/*
 * Keeps the in-match upgrades: each EnforceInfo holds the level of one track, and EnforceManager
 * owns them by type. A purchase runs through TryGradeLevelUp, which checks and takes the price
 * from GameManager, raises the level and then calls the manager back as listener, which passes the
 * new level to the entities concerned. The summon track changes no entity; its effect is worked
 * out when a summon chance is asked for. EnforceManager.Initialize has to run before a track is
 * looked up by grade.
 */
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Framework;
using Vantrel.Model.Base.DefenseMode;

namespace Vantrel.DefenseMode.Matches;

public interface IEnforceEventListener
{
    void EnforceLevelUp(EnforceInfo info);
}

/// <summary>One in-match upgrade track. The row of a level holds its effect and the price of the next level.</summary>
public sealed class EnforceInfo(EnforceType enforceType)
{
    /// <summary>How far each level of the summon track moves the chance of grades 1 to 4; the four cancel out.</summary>
    static readonly float[] SummonSteps = [-0.0421f, 0.03f, 0.01f, 0.0021f];

    /// <summary>
    /// Set by Initialize only, so a preview from NextEnforceInfo has none and reports to nobody.
    /// </summary>
    IEnforceEventListener? listener;

    public EnforceType EnforceType { get; private set; } = enforceType;
    public Observable<int> Level { get; } = new();
    public int MaxLevel { get; private set; }

    /// <summary>
    /// Worked out from the current level on each read, so EnforceBase moves to another row as soon
    /// as Level changes.
    /// </summary>
    public string Code => DefenseEnforceBase.GetKey(Level.Value, EnforceType);

    public DefenseEnforceBase EnforceBase =>
        DatabaseManager.GetData(DatabaseManager.Data.DefenseEnforceBases, row => row.Code == Code)
        ?? throw new KeyNotFoundException($"[EnforceInfo] No DefenseEnforceBase {Code}");

    /// <summary>
    /// Needs a row for the current level, or EnforceBase throws. MaxLevel is the highest level
    /// among the track's rows.
    /// </summary>
    public void Initialize(IEnforceEventListener listener)
    {
        var row = EnforceBase;
        EnforceType = row.EnforceType;
        Level.Value = 0;
        MaxLevel = DatabaseManager
            .GetDatum(DatabaseManager.Data.DefenseEnforceBases, other => other.EnforceType == row.EnforceType)
            .Max(other => other.Level);
        this.listener = listener;
    }

    public bool CanGradeLevelUp()
    {
        // The price stands in the row of the level already reached: going from level 2 to 3 costs
        // what row 2 says. With no match running the answer is false.
        var row = EnforceBase;
        var match = GameManager.Instance;
        return match is not null && match.Gold >= row.Gold && match.Soul >= row.Soul && row.Level < MaxLevel;
    }

    public bool TryGradeLevelUp()
    {
        if (!CanGradeLevelUp())
            return false;
        // Read before the level rises, as EnforceBase would afterwards return the next row with
        // its own price.
        var row = EnforceBase;
        var match = GameManager.Instance!;
        if (row.Gold > 0)
            match.Gold.Value -= row.Gold;
        if (row.Soul > 0)
            match.Soul.Value -= row.Soul;
        Level.Value += 1;
        listener?.EnforceLevelUp(this);
        return true;
    }

    /// <summary>The track's effect now: a damage fraction, or the gate's hit points summed over the levels.</summary>
    public float CalculationValue()
    {
        if (Level.Value == 0)
            return 0;
        // Damage tracks take the current row alone, while the gate adds up its rows: with 0, 100
        // and 150 at levels 0 to 2, level 2 gives 250.
        return EnforceType switch
        {
            EnforceType.Normal or EnforceType.Legendary => EnforceBase.Value,
            EnforceType.Gate => DatabaseManager
                .GetDatum(
                    DatabaseManager.Data.DefenseEnforceBases,
                    row => row.EnforceType == EnforceType.Gate && row.Level <= Level.Value
                )
                .Sum(row => row.Value),
            _ => throw new InvalidOperationException($"[EnforceInfo] {EnforceType} has no single value"),
        };
    }

    /// <summary>A summon chance moved by this track's level.</summary>
    public float CalculationValue(float value, int grade)
    {
        // At level 0 the value comes back before type and grade are checked. Otherwise the step is
        // multiplied by the level: 0.7 for grade 1 at level 5 gives 0.7 - 5 * 0.0421 = 0.4895.
        if (Level.Value == 0)
            return value;
        if (EnforceType != EnforceType.Summon || grade is < 1 or > 4)
            throw new InvalidOperationException(
                $"[EnforceInfo] {EnforceType} does not move the chance of grade {grade}"
            );
        return value + (SummonSteps[grade - 1] * Level.Value);
    }

    /// <summary>A preview of the next level, or of the last one at the top.</summary>
    public EnforceInfo NextEnforceInfo()
    {
        // A separate object, so raising its level leaves the real track as it is.
        var next = new EnforceInfo(EnforceType);
        next.Level.Value = Math.Min(Level.Value + 1, MaxLevel);
        next.MaxLevel = MaxLevel;
        return next;
    }
}

/// <summary>The four upgrade tracks of a match, which start at level 0 every match.</summary>
public sealed class EnforceManager : AppSingleton<EnforceManager>, IEnforceEventListener
{
    readonly Dictionary<EnforceType, EnforceInfo> enforceInfos = [];

    public EntityManager EntityManager { get; set; } = null!;

    public void Initialize()
    {
        enforceInfos.Clear();
        EnforceType[] order = [EnforceType.Normal, EnforceType.Legendary, EnforceType.Gate, EnforceType.Summon];
        // New tracks replace the old ones, so an EnforceInfo kept from before this call no longer
        // belongs to the manager.
        foreach (var type in order)
            enforceInfos[type] = new EnforceInfo(type);
        foreach (var type in order)
            enforceInfos[type].Initialize(this);
    }

    public EnforceInfo? GetGradeInfo(EnforceType type) => enforceInfos.GetValueOrDefault(type);

    /// <summary>
    /// Throws for a grade outside 1 to 5, where the lookup by type returns null for a missing
    /// track.
    /// </summary>
    public EnforceInfo GetGradeInfo(int grade) => enforceInfos[TrackOf(grade)];

    public List<EnforceInfo> GetEnforceInfos() => [.. enforceInfos.Values];

    /// <summary>Grades 1 to 3 are ordinary, 4 and 5 legendary.</summary>
    public static EnforceType TrackOf(int grade) =>
        grade switch
        {
            >= 1 and <= 3 => EnforceType.Normal,
            4 or 5 => EnforceType.Legendary,
            _ => throw new ArgumentOutOfRangeException(nameof(grade)),
        };

    public void EnforceLevelUp(EnforceInfo info)
    {
        // The level is already the raised one, and Enforce receives it as a total, not as a step.
        var level = info.Level.Value;
        switch (info.EnforceType)
        {
            case EnforceType.Normal:
                for (var grade = 1; grade <= 3; grade++)
                    EntityManager.Enforce(EntityType.Hero, grade, level);
                break;
            case EnforceType.Legendary:
                EntityManager.Enforce(EntityType.Hero, 4, level);
                EntityManager.Enforce(EntityType.Hero, 5, level);
                break;
            case EnforceType.Gate:
                EntityManager.Enforce(EntityType.Gate, 0, level);
                break;
            // Nothing to pass on: SummonChances reads the level of this track at each call.
            case EnforceType.Summon:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(info));
        }
    }
}
