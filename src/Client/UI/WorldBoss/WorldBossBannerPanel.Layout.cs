/*
 * Lays out the schedule popup: a title, a column of boss rows and a close button, all stored in
 * the fields that the other half of the class fills.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.WorldBoss;

partial class WorldBossBannerPanel
{
    /// <summary>
    /// The rows are made up front, so a boss past the fifth gets none.
    /// </summary>
    const int Acts = 5;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(WorldBossBannerPanel view) =>
        Kit.Popup(
                Kit.Title().Into(out view.titleText),
                Ui.Column(Ui.Repeat(Acts, _ => Ui.View<WorldBossBannerView>().Stretch()))
                    .Gap(Sizes.TightGap)
                    .Stretch()
                    .IntoAll(out view.worldBossBannerViews),
                Kit.ButtonRow(Kit.PlainButton("닫기").Into(out view.closeButton))
            )
            .WindowSize(Sizes.WidePopup);
}
