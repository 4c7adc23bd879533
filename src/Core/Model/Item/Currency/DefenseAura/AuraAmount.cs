using Vantrel.Model.Data;

namespace Vantrel.Model.Item.Currency.DefenseAura;

/// <summary>A number of copies of one defense aura.</summary>
public abstract record AuraAmount : CurrencyAmount, IDefenseAura
{
    private static readonly Dictionary<string, AuraAmount> Kinds = typeof(AuraAmount)
        .Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(AuraAmount)))
        .ToDictionary(type => type.Name, type => (AuraAmount)Activator.CreateInstance(type, 0L)!);

    protected AuraAmount(long count, string title)
        : base(count, title) { }

    /// <summary>The keys of all aura kinds.</summary>
    public static IReadOnlyCollection<string> Keys => Kinds.Keys;

    /// <summary>Copies of the aura with this key, or null when no aura has it.</summary>
    public static IDefenseAura? Create(string key, long count) =>
        Kinds.TryGetValue(key, out var kind) ? kind with { Count = count } : null;

    public override void Keep(Game game, ItemState state) => game.AddAura(this);
}
