/*
 * Fills a plain popup with the item's icon and the texts that ItemDescription.Of finds for its
 * kind, all in OnInitializeView, so the item has to be set by then.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>The detail popup of every item that has none of its own.</summary>
public class ItemDetailView : DetailPopup
{
    SceneObject iconContainer = null!;
    Label titleText = null!;
    Label infoText = null!;
    Label descriptionText = null!;

    public IItem? Item { get; set; }

    public static ItemDetailView Create(IItem? item, SceneObject parent) =>
        CreateView<ItemDetailView>(TemplatePath.UI, parent, view => view.Item = item);

    [Template(TemplatePath.UI)]
    protected static SceneObject Layout(ItemDetailView view) =>
        DetailKit.Window(
            DetailKit.Header(DetailKit.IconSlot().Into(out view.iconContainer), out view.titleText, out view.infoText),
            DetailKit.Description().Into(out view.descriptionText)
        );

    protected override void OnInitializeView()
    {
        ItemViewFactory.Replace(Item, iconContainer, ItemViewStyle.None);
        // A null item or a kind without a description gives the blank texts: an empty title and
        // info, and a null description, which hides its label below.
        var texts = ItemDescription.Of(Item);
        titleText.Text = texts.Title;
        infoText.Text = texts.Info;
        descriptionText.Text = texts.Description;
        descriptionText.SetActive(texts.Description is not null);
    }
}
