/*
 * Lists items in a popup that closes through Escape, which the confirm button calls too.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;

namespace Vantrel.UI.ItemViews;

/// <summary>Presents some items, until the player confirms.</summary>
public sealed partial class ItemListPopup : ComponentView, IEscapable
{
    SceneObject itemContent = null!;
    Button confirmButton = null!;
    IItem[] items = [];

    /// <summary>
    /// Copies the sequence, so later changes to the caller's collection do not reach the popup.
    /// </summary>
    public static ItemListPopup Push(SceneObject parent, IEnumerable<IItem> items) =>
        ViewStacker.PushView<ItemListPopup>(parent, view => view.items = [.. items]);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView() => confirmButton.Clicked.SetListener(Escape);

    protected override void OnInitializeView()
    {
        // Clears icons from an earlier showing, which would otherwise stay beside the new ones.
        Assets.ReleaseChildren(itemContent);
        foreach (var item in items)
            ItemViewFactory.Create(item, itemContent, ItemViewStyle.DetailLink);
    }
}
