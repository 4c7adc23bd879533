/*
 * Narrows a list to cores, and further to one synergy unless AllSynergies is chosen. The comparers
 * and their captions go to the base class, which handles the sorting.
 */
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.InventoryViews;

/// <summary>The choice of which cores to list. All other items are left out.</summary>
public sealed class CoreItemFilter() : SortingFilter(SortingComparerNames)
{
    /// <summary>
    /// Shares its value space with the synergy keys, so no synergy may have this same text as its
    /// key.
    /// </summary>
    public const string AllSynergies = "All";

    public static IReadOnlyList<(IComparer<IStorableItem> Comparer, string Name)> SortingComparerNames { get; } =
    [(new ItemCreatedComparer(), "획득"), (new ItemGradeComparer(), "등급"), (new ItemLevelComparer(), "강화")];

    public string Synergy { get; set; } = AllSynergies;

    protected override IEnumerable<T> Keep<T>(IEnumerable<T> items) =>
        items.Where(item => item is Core core && (Synergy == AllSynergies || Synergy == core.CoreBase.SynergyType));
}
