/*
 * Keeps the choices of grade, type, floors and attributes and applies them in Keep, while
 * SortingFilter is given the comparers for the order. A piece must pass all four groups, and a
 * group without a choice lets every piece through. Views write the choices directly and ask the Is
 * methods what to light. Initialize has to run before there are attributes to offer.
 */
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.InventoryViews;

/// <summary>One screen's choice of which equipment to list. While anything is chosen, all other items are left out.</summary>
public sealed class ItemFilter() : SortingFilter(SortingComparerNames)
{
    public const int FirstStage = 1;
    public const int LastStage = 99;

    public static IReadOnlyList<(IComparer<IStorableItem> Comparer, string Name)> SortingComparerNames { get; } =
    [
        (new ItemCreatedComparer(), "획득"),
        (new ItemGradeComparer(), "등급"),
        (new ItemQualityComparer(), "품질"),
        (new ItemStageComparer(), "요구 층"),
    ];

    public List<EquipGrade> Grades { get; set; } = [];

    public EquipType EquipTypes { get; set; } = EquipType.All;

    /// <summary>
    /// Both bounds are included in the range. The starting value (0, 0) means no choice.
    /// </summary>
    public int StageMin { get; set; }

    public int StageMax { get; set; }

    /// <summary>The attributes on offer, each switched on or off.</summary>
    public OrderedDictionary<EquipAttributeBase, bool> AttributeBases { get; } = [];

    /// <summary>A piece must have every attribute that is switched on, and not just one of them.</summary>
    public bool IsAndAttribute { get; set; }

    /// <summary>Fills the offer of attributes. Those that are switched on stay on.</summary>
    public void Initialize()
    {
        IsAndAttribute = false;
        var offered = DataBase.Instance.EquipAttributeBases.Values.Where(EquipFilterAttributeBaseComparer.IsOffered);
        // Distinct keeps the first record of each type, so one entry stands for the whole type.
        // TryAdd leaves an existing entry with its value.
        foreach (var record in offered.Distinct(new EquipFilterAttributeBaseComparer()))
            AttributeBases.TryAdd(record, false);
    }

    public void SetAttributeFilter(EquipAttributeBase equipAttributeBase, bool isOn) =>
        AttributeBases[equipAttributeBase] = isOn;

    public bool IsAllGrade() => EquipGradeExtensions.GetAllGrades().All(Grades.Contains);

    public bool IsNoneGrade() => Grades.Count == 0;

    public bool IsAllEquipTypes() => EquipTypes == EquipType.All;

    public bool IsNoneEquipTypes() => EquipTypes == EquipType.None;

    public bool IsAllStage() => (StageMin, StageMax) == (FirstStage, LastStage);

    /// <summary>
    /// A reversed range such as (10, 5) also counts as no choice, and so lifts the limit where it
    /// would otherwise match nothing.
    /// </summary>
    public bool IsNoneStage() => StageMax < StageMin || (StageMin, StageMax) == (0, 0);

    public bool IsNoneAttribute() => !AttributeBases.ContainsValue(true);

    public bool IsNone() => IsNoneGrade() && IsNoneEquipTypes() && IsNoneStage() && IsNoneAttribute();

    protected override IEnumerable<T> Keep<T>(IEnumerable<T> items)
    {
        // Without a choice the list passes untouched, items other than equipment included. Even
        // the full range of 1 to 99 is a choice and leaves only equipment.
        if (IsNoneStage() && IsNoneGrade() && IsAllEquipTypes() && IsNoneAttribute())
            return items;

        var wanted = AttributeBases.Where(entry => entry.Value).Select(entry => entry.Key.AttributeType).ToList();
        return items.Where(item => item is Equip equip && Passes(equip) && Carries(equip, wanted));
    }

    /// <summary>
    /// EquipTypes can hold several types at once, and HasFlag asks whether the piece's own type is
    /// among them.
    /// </summary>
    bool Passes(Equip equip) =>
        (IsNoneGrade() || Grades.Contains(equip.Grade))
        && (IsNoneEquipTypes() || EquipTypes.HasFlag(equip.EquipBase.Type))
        && (IsNoneStage() || (StageMin <= equip.GetRequiredStage() && equip.GetRequiredStage() <= StageMax));

    /// <summary>
    /// With A and B switched on, a piece that has only A passes unless IsAndAttribute is set. An
    /// empty list goes to All, which is then true; Any would be false and reject every piece.
    /// </summary>
    bool Carries(Equip equip, List<string> types) =>
        IsAndAttribute || types.Count == 0
            ? types.All(equip.Attributes.ContainsKey)
            : types.Any(equip.Attributes.ContainsKey);
}
