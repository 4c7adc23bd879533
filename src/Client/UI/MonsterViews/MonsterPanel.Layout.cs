/*
 * Lays out the monster's window: a header with rank, name, level and close button, then the tabs
 * and the host for their pages. The close button and a backdrop click both go through Escape. The
 * rank chip's image carries a SwitchColor, so that ColorBySide can tint it.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MonsterViews;

partial class MonsterPanel
{
    const float WindowHeight = 1920;

    /// <summary>
    /// The type given to each tab is what ChangeTab compares to choose the page it pushes.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MonsterPanel view) =>
        Kit.Popup(
                Ui.Row(
                    Kit.Small()
                        .Pad(Sizes.Margin, 0)
                        .Height(Sizes.Icon)
                        .Background(Skins.Capsule(Color.White))
                        .Set<Image>(chip => chip.Object.Add(MonsterPage.SideColor()))
                        .Into(out view.rankText),
                    Kit.Title().OneLine().Into(out view.nameText),
                    Kit.Number().Colored(Theme.PaleGold).Into(out view.lvText),
                    Ui.Spacer(),
                    Kit.CloseButton().WhenClicked(view.Escape)
                ),
                Kit.Tabs(
                    view.Tab<MonsterStatusPanel>(Kit.Tab("스킬")),
                    view.Tab<MonsterAttributePanel>(Kit.Tab("상세"))
                ),
                view.TabHost()
            )
            .WindowSize(Sizes.Popup, WindowHeight)
            .WhenBackdropClicked(view.Escape);
}
