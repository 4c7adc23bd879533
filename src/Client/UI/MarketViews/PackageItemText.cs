using Vantrel.Engine.UI;
using Vantrel.Model.Item;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Registries;

namespace Vantrel.UI.MarketViews;

/// <summary>The line that a banner writes beside one item of a package.</summary>
static class PackageItemText
{
    /// <summary>The highlight of the package and sudden-offer banners.</summary>
    public const string PackageHighlight = "#d44d0a";

    /// <summary>The highlight of the step-up banner.</summary>
    public const string StepUpHighlight = "#c76422";

    static readonly KindRegistry Lines = KindRegistry.Of<WritesPackageLineAttribute>(
        typeof(PackageItemText).Assembly,
        typeof(string),
        typeof(PackageLine)
    );

    public static KindRegistry LineRegistry => Lines;

    /// <summary>
    /// Shows a slot and its line for each item of a package and hides the slots beyond them. Each item's icon is made
    /// in its slot and its line written, as the banner's kind does it.
    /// </summary>
    /// <returns>The icons made, in slot order.</returns>
    public static List<IItemView> ShowItems(
        SceneObject[] slots,
        Label[] lines,
        IReadOnlyList<IItem> items,
        Func<IItem, SceneObject, IItemView> createIcon,
        Action<int, IItem> writeLine
    )
    {
        var icons = new List<IItemView>();
        foreach (var (i, slot) in slots.Index())
        {
            var shown = i < items.Count;
            slot.SetActive(shown);
            lines[i].Object.SetActive(shown);
            if (!shown)
                continue;
            icons.Add(createIcon(items[i], slot));
            writeLine(i, items[i]);
        }
        return icons;
    }

    /// <summary>The icon of a package's item, opening its detail when tapped.</summary>
    public static IItemView CreateIcon(IItem item, SceneObject slot) =>
        ItemViewFactory.Create(item, slot, ItemViewStyle.Simple | ItemViewStyle.DetailLink);

    /// <param name="coreCount">The count written for a core dice; null where the banner has no line for one.</param>
    /// <param name="showsSkin">Whether a skin has a line of its own.</param>
    /// <returns>Null for an item that has no line of the banner's kind.</returns>
    public static string? Describe(IItem item, string highlight, long? coreCount, bool showsSkin) =>
        Lines.TryShow(item, [new PackageLine(highlight, coreCount, showsSkin)], out var line) ? (string?)line : null;
}
