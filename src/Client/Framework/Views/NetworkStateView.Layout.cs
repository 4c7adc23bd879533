/*
 * Builds the tree that NetworkStateView switches on and off: a full-cover shade that takes
 * touches, with a spinner and, below the centre, a connecting note. Layout hands the shade and the
 * note to the view's fields, and the shade starts hidden until OnUpdateView decides otherwise.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.Framework.Views;

partial class NetworkStateView
{
    // Most answers come within a few frames: the blocker shows itself only when one keeps the player waiting.
    const float UnseenShare = 0.7f;
    /// <summary>
    /// Opacity stays 0 for 0.7 of these 0.7 seconds, about 0.49 s, then climbs to 1; touches are
    /// not tied to it.
    /// </summary>
    const float AppearSeconds = 0.7f;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(NetworkStateView view) =>
        Ui.Stack(
            Ui.Stack(
                    Ui.Stack(Kit.Spinner(Sizes.ItemCell)).Size(Sizes.LargeCell).Background(Skins.Disc(Theme.Card)),
                    Ui.Row(Kit.Heading("서버에 연결하고 있습니다.."))
                        .Pad(2 * Sizes.Margin, Sizes.Margin)
                        .Background(Skins.Window)
                        .At(Anchor.Center, 0, -Sizes.LargeCell)
                        .Into(out view.connectingNote)
                )
                .Background(Theme.Shade)
                .Touchable()
                .Animate(new Clip(AppearSeconds).Opacity(Curve.Keys((UnseenShare, 0), (1, 1))))
                .Hidden()
                .Into(out view.touchBlockPanel)
        );
}
