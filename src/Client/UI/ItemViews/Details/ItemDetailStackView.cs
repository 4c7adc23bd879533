using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>Several detail popups under each other: a hero card and its traits.</summary>
public sealed class ItemDetailStackView : DetailPopup
{
    public static ItemDetailStackView Create(SceneObject parent) =>
        CreateView<ItemDetailStackView>(TemplatePath.UI, parent);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ItemDetailStackView view) => Ui.Column().Gap(Sizes.TightGap);
}
