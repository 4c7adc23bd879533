/*
 * Frames one reward in a slab whose color is picked at creation. ReInitialize swaps the item but
 * not the frame, so a slot can be filled again and keeps its color.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Festivals;

/// <summary>A reward of a festival in a frame.</summary>
public sealed class FestivalItemView : ComponentView
{
    static readonly Sprite[] ItemFrameSprites =
    [
        Skins.Slab(Theme.Card),
        Skins.Slab(Theme.Red),
        Skins.Slab(Theme.Purple),
    ];

    IItem? item;
    IItemView? itemView;
    SceneObject content = null!;
    Image frameImage = null!;

    public IItem? Item => item;

    public static FestivalItemView Create(int index, IItem? item, SceneObject parent) =>
        CreateView<FestivalItemView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                view.item = item;
                // An index past the last frame falls back to the first: 1 gives the red slab, 3
                // the card-colored one.
                view.frameImage.Sprite = ItemFrameSprites[index < ItemFrameSprites.Length ? index : 0];
            }
        );

    public void ReInitialize(IItem? item) => Reinitialize(() => this.item = item);

    protected override void OnInitializeView()
    {
        // The first run has no icon to release. Later runs must release the former one, or it
        // would stay in the content beside the new.
        if (itemView is not null)
            Assets.ReleaseInstance(itemView.SceneObject);
        itemView = ItemViewFactory.Create(item, content, ItemViewStyle.Simple | ItemViewStyle.DetailLink);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalItemView view) =>
        Ui.Stack(
                Ui.Image(ItemFrameSprites[0]).Fill().Into(out view.frameImage),
                Ui.Stack().Fill(Sizes.TightGap).Into(out view.content)
            )
            .Size(Sizes.ItemCell);
}
