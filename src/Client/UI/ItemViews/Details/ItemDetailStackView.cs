using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>Several detail popups under each other: a hero card and its traits.</summary>
public sealed class ItemDetailStackView : DetailPopup
{
    public static ItemDetailStackView Create(SceneObject parent) =>
        CreateView<ItemDetailStackView>(TemplatePath.UI, parent);

    /// <summary>A hero card with traits shows them under its own detail; one without has the plain detail.</summary>
    [ShowsItemDetail]
    static ComponentView Show(HeroCard card, SceneObject parent, ItemViewStyle style)
    {
        if (!card.HasTraits())
            return ItemDetailView.Create(card, parent);

        var stack = Create(parent);
        ItemDetailView.Create(card, stack.Object);
        foreach (var trait in card.GetTraits())
            ItemDetailView.Create(trait, stack.Object);
        return stack;
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ItemDetailStackView view) => Ui.Column().Gap(Sizes.TightGap);
}
