using Vantrel.Connection;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.Registries;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>Marks the static method, beside a detail popup, that opens the detail of one kind of item.</summary>
/// <remarks>It takes the item, the parent and the style, and answers the popup.</remarks>
public sealed class ShowsItemDetailAttribute(params Type[] kinds) : ShowsAttribute(kinds);

/// <summary>Opens the right detail popup for any item: the one that a popup has marked for the item's kind.</summary>
public static class ItemDetailViewFactory
{
    static readonly KindRegistry details = KindRegistry.Of<ShowsItemDetailAttribute>(
        typeof(ItemDetailViewFactory).Assembly,
        typeof(ComponentView),
        typeof(SceneObject),
        typeof(ItemViewStyle)
    );

    public static KindRegistry Registry => details;

    /// <summary>Opens the popup above everything else, beside the icon that was pressed.</summary>
    public static ComponentView CreateOnFullCoverPanel(IItem? item, SceneObject itemViewTransform, ItemViewStyle style)
    {
        var popup = CreateDetailView(item, UICanvas.Instance.FullCoverPanel, style);
        popup.Object.AlignAvoidOverlap(itemViewTransform, DetailPopup.TargetMargin);
        return popup;
    }

    /// <summary>An item that no popup has marked, and a missing one, get the plain detail.</summary>
    public static ComponentView CreateDetailView(IItem? item, SceneObject parent, ItemViewStyle style)
    {
        Client.Audio.PlaySound(UISound.ButtonSE);
        return item is not null && details.TryShow(item, [parent, style], out var popup)
            ? (ComponentView)popup!
            : ItemDetailView.Create(item, parent);
    }
}
