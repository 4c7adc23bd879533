using Vantrel.Common.Extension;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.UI.MainViews;

/// <summary>The details of two items side by side: the one in hand, and the one that it would replace.</summary>
public sealed partial class ItemCompareView : HudView
{
    SceneObject row = null!;
    SceneObject leftContainer = null!;
    SceneObject rightContainer = null!;

    public ComponentView? LeftItemDetailView { get; private set; }

    public ComponentView? RightItemDetailView { get; private set; }

    public ComponentView SetLeftItem(IItem item, ItemViewStyle style)
    {
        RemoveLeftItem();
        // A monster piece is placed on the field, so its details keep to the side.
        _ = item is PieceOfNepenthes ? row.Left() : row.Centered();
        return LeftItemDetailView = Show(item, leftContainer, style);
    }

    public ComponentView SetRightItem(IItem item, ItemViewStyle style)
    {
        RemoveRightItem();
        return RightItemDetailView = Show(item, rightContainer, style);
    }

    public void RemoveLeftItem()
    {
        Clear(leftContainer);
        LeftItemDetailView = null;
    }

    public void RemoveRightItem()
    {
        Clear(rightContainer);
        RightItemDetailView = null;
    }

    static ComponentView Show(IItem item, SceneObject container, ItemViewStyle style)
    {
        container.SetActive(true);
        return ItemDetailViewFactory.CreateDetailView(item, container, style | ItemViewStyle.DisableSelfDestruction);
    }

    static void Clear(SceneObject container)
    {
        Assets.ReleaseChildren(container);
        container.SetActive(false);
    }
}
