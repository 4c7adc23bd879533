using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Lobby.Aura;

partial class AuraListView
{
    public static readonly Vector2 CellSize = new(264, 360);
    const float IconSize = 176;

    /// <remarks>A cell without an aura is a blank that only keeps room below the grid's last line: it draws nothing.</remarks>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(AuraListView view) =>
        Ui.Stack(Body(view)).Size(CellSize.X, CellSize.Y).Pressable().Into(out view.detailButton);

    static SceneObject Body(AuraListView view) =>
        Ui.Stack(
                Ui.Column(
                        Ui.Stack(
                                Ui.Image().Fill().Into(out view.iconImageOn),
                                Ui.Image().Fill().Colored(Theme.Muted).Into(out view.iconImageOff),
                                Kit.CellTag().Into(out view.levelText1)
                            )
                            .Size(IconSize)
                            .Background(Skins.Frame(Theme.Purple)),
                        Ui.Text("", TextStyles.Small).Into(out view.nameText).Grow(),
                        Kit.Bar(Theme.Gold, Sizes.Bar + Sizes.TightGap, Kit.Small().Into(out view.countText))
                            .Into(out view.slider)
                    )
                    .Gap(Sizes.TightGap)
                    .Pad(Sizes.TightGap)
                    .Fill(),
                // An aura not yet owned is veiled lightly, so that its icon and name still read, and its level
                // stands in the corner where an owned one's does, off the icon.
                Ui.Column(Ui.Stack(Kit.CellTag().Into(out view.levelText2)).Size(IconSize))
                    .Pad(Sizes.TightGap)
                    .Fill()
                    .Background(Theme.Veil)
                    .Into(out view.dim),
                Kit.Dot().Hidden().Into(out view.redDot)
            )
            .Fill()
            .Background(Skins.Card)
            .Hidden()
            .Into(out view.body);
}
