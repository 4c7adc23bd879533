using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>A detail popup for any picture and text.</summary>
public sealed class CustomDetailView : DetailPopup
{
    Image iconContainer = null!;
    Label titleText = null!;
    Label infoText = null!;
    Label descriptionText = null!;

    /// <summary>Opens beside the target. The texts are shown as they are.</summary>
    public static CustomDetailView Create(
        Sprite? sprite,
        string title,
        string description,
        SceneObject target,
        SceneObject parent
    )
    {
        var popup = CreateView<CustomDetailView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                view.iconContainer.Object.Parent!.SetActive(sprite is not null);
                view.iconContainer.Sprite = sprite;
                view.titleText.Text = view.infoText.Text = title;
                // Both lines hold the title; the second is left out rather than say the name twice.
                view.infoText.Object.SetActive(false);
                view.descriptionText.Text = description;
            }
        );
        popup.Object.AlignAvoidOverlap(target, TargetMargin);
        return popup;
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CustomDetailView view) =>
        DetailKit.Window(
            DetailKit.Header(
                Kit.Slot(Kit.CellIcon().Into(out view.iconContainer)).Size(DetailKit.IconSide),
                out view.titleText,
                out view.infoText
            ),
            DetailKit.Description().Into(out view.descriptionText)
        );
}
