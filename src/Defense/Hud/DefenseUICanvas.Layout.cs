/*
 * Builds the object tree of the defense canvas and fills the fields that the class's properties
 * hand out. Build creates the component first, so that each layer can be written into it while the
 * tree is made, and attaches it to the finished canvas at the end.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

partial class DefenseUICanvas
{
    /// <summary>The canvas of a defense scene, with what it always shows in its main layer.</summary>
    public static SceneObject Build(bool hasPauseButton, params IEnumerable<SceneObject?> mainContent)
    {
        var canvas = new DefenseUICanvas();
        return Ui.Canvas(
                Ui.Stack(mainContent).Into(out canvas.mainLayer),
                Ui.Area().Size(Sizes.Icon).At(Anchor.Top, 0, -Sizes.CurrencyBar).Into(out canvas.currencyBar),
                hasPauseButton ? MakePauseButton(canvas) : null,
                Ui.Stack().Into(out canvas.battleTransform),
                Ui.Stack().Into(out canvas.defualtTransform),
                Ui.Stack().Into(out canvas.popupOverlayTransform),
                Ui.Stack().Into(out canvas.overlayTransform),
                Ui.View<NetworkStateView>().Into(out canvas.networkStateView)
            )
            .Named(nameof(DefenseUICanvas))
            .With(canvas);
    }

    static SceneObject MakePauseButton(DefenseUICanvas canvas)
    {
        var button = Kit.IconButton(Glyph.Pause).At(Anchor.TopRight, -Sizes.Margin, -Sizes.Margin).Named("buttonPause");
        // Stored before the component is attached, because OnWake hooks the click through this
        // field. Without a pause button it stays null, which OnWake allows for.
        canvas.buttonPause = button.Get<Button>();
        return button;
    }
}
