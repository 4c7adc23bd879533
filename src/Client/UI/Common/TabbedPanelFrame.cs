using Vantrel.Engine.UI;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common;

/// <summary>
/// The frame of a whole-screen panel of tabs, as the bag and the market have it: a title bar, the tabs over the page
/// of the tab selected, and a strip at the foot that closes the panel when tapped.
/// </summary>
public static class TabbedPanelFrame
{
    /// <param name="sideMargin">The space left and right of the tabs and their page.</param>
    public static SceneObject Build(
        out Label titleText,
        SceneObject tabs,
        SceneObject tabHost,
        float sideMargin,
        out DestructionView destructionView
    ) =>
        Ui.Column(
                Kit.Header(Kit.Title().OneLine().Grow().Into(out titleText)).Height(Sizes.Touch),
                Ui.Column(tabs, tabHost).Pad(sideMargin, Sizes.Gap).Grow(),
                Ui.Stack(Kit.Heading("터치하여 닫기"))
                    .Height(Sizes.Row)
                    .Background(Theme.Deep)
                    .AsButton()
                    .With(new DestructionView())
                    .Into(out destructionView)
            )
            .Gap(0)
            .Background(Theme.Panel)
            .Touchable();
}
