using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.InventoryViews;

/// <summary>The pieces that the inventory, the forges and the artifact box are laid out with.</summary>
static class InventoryKit
{
    /// <summary>The side margin that leaves room for seven icons to a row.</summary>
    public const float Margin = 24;

    /// <summary>A scrolling well whose content reaches its edges.</summary>
    public static SceneObject Shelf(SceneObject content, SceneObject emptyNote)
    {
        var list = Kit.List(content, emptyNote.Hidden());
        content.Pad(0);
        return list;
    }

    /// <summary>A heading, a rule, and what stands at its right end.</summary>
    public static SceneObject Headline(SceneObject title, params IEnumerable<SceneObject?> rest) =>
        Ui.Row([title.OneLine().Colored(Theme.PaleGold), Kit.Divider().Grow(), .. rest]);

    public static SceneObject FullAlert() => Kit.Chip("가득참", Theme.Red).Hidden();

    /// <summary>Lies over a tab that cannot be opened, and takes its taps.</summary>
    public static SceneObject TabCover() => Ui.Stack(Kit.Lock()).Fill().AsButton();

    public static string CapacityText(int count, long capacity, bool isFull) =>
        $" {(isFull ? $"{count}".AddColorTag(ColorHelper.SoftRed) : count)}/{capacity}";
}
