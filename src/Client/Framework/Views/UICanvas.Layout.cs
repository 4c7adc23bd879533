/*
 * Assembles a scene's canvas and fills the fields that UICanvas reads. Build makes the view, then
 * puts the scene's own content into its main layer. Layout lists the children from back to front,
 * so their order decides what covers what.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.MainViews;
using Vantrel.UI.Styling;

namespace Vantrel.Framework.Views;

partial class UICanvas
{
    const float BottomAreaHeight = 880;

    /// <summary>The canvas of a scene, with what the scene always shows in its main layer.</summary>
    public static SceneObject Build(params IEnumerable<SceneObject?> mainContent) =>
        Ui.View<UICanvas>().Set<UICanvas>(canvas => canvas.mainLayer.Holding(mainContent));

    /// <summary>
    /// NetworkStateView must stay last for its blocker to lie over popups and toasts. The stacker
    /// leaves a CurrencyBar's height free at the top, so stacked screens do not run under the bar.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(UICanvas view) =>
        Ui.Canvas(
            BottomArea().Into(out view.bottomUiGuideAnchor),
            Pocket().Into(out view.bagAnchor),
            Pocket().Into(out view.stashAnchor),
            Ui.Stack().Into(out view.mainLayer),
            Ui.Stack().With<UIViewStacker>().Fill(new Insets(0, Sizes.CurrencyBar, 0, 0)).Into(out view.defaultStacker),
            Ui.View<CurrencyBar>().Height(Sizes.CurrencyBar).Dock(Anchor.Top).Into(out view.currencyBar),
            Ui.Stack().Into(out view.overlayPanel),
            Ui.Stack().Into(out view.fullCoverPanel),
            Ui.View<ToastBox>().Into(out view.toastBox),
            Ui.View<NetworkStateView>().Into(out view.networkStateView)
        );

    /// <summary>
    /// With the pivot on the top edge and that edge raised by 880, the area spans 0 to 880 from the
    /// bottom.
    /// </summary>
    static SceneObject BottomArea()
    {
        var area = Ui.Area().Size(Screen.Width, BottomAreaHeight).At(Anchor.Bottom, 0, BottomAreaHeight);
        area.Pivot = area.Pivot with { Y = 1 };
        return area;
    }

    /// <summary>
    /// Bag and stash start on the same spot; a scene can replace either through UICanvas.
    /// </summary>
    static SceneObject Pocket() => Ui.Area().At(Anchor.BottomLeft, Sizes.NavBar, Sizes.NavBar / 2);
}
