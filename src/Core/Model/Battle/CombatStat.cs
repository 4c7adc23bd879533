using System.Collections.Frozen;
using System.Reflection;
using Vantrel.Model.Battle.Components;

namespace Vantrel.Model.Battle;

/// <summary>One of the <see cref="ICombat"/> stats, resolved once so that it is read and written without boxing.</summary>
public sealed class CombatStat
{
    private static readonly CombatStat[] Stats =
    [
        .. typeof(ICombat).GetProperties().Select((property, index) => new CombatStat(property, index)),
    ];

    private static readonly FrozenDictionary<string, CombatStat> ByName = Stats.ToFrozenDictionary(
        stat => stat.Name,
        StringComparer.OrdinalIgnoreCase
    );

    private CombatStat(PropertyInfo declared, int index)
    {
        var property = typeof(Combat).GetProperty(declared.Name)!;
        Name = declared.Name;
        Index = index;
        IsEnergy = Enum.TryParse<Combat.EnergyType>(Name, out _);
        Get = property.GetMethod!.CreateDelegate<Func<Combat, Fixed>>();
        Set = property.SetMethod!.CreateDelegate<Action<Combat, Fixed>>();
    }

    public static ReadOnlySpan<CombatStat> All => Stats;

    public string Name { get; }

    /// <summary>The place in <see cref="All"/>.</summary>
    public int Index { get; }
    public bool IsEnergy { get; }
    public Func<Combat, Fixed> Get { get; }
    public Action<Combat, Fixed> Set { get; }

    /// <summary>The stat of that name in any letter case, or null.</summary>
    public static CombatStat? Find(string? name) => name is null ? null : ByName.GetValueOrDefault(name);

    public static CombatStat Named(string name) =>
        Find(name) ?? throw new KeyNotFoundException(CoreDebug.GetMethodInfo($"({name})"));
}
