using Vantrel.Engine.UI;
using Vantrel.UI.Styling;

namespace Vantrel.UI.RankListViews;

partial class RankModePanel
{
    /// <summary>The frame of every mode: a title, the tabs with a mark on the rewards, and the open tab below.</summary>
    protected static SceneObject Build(RankModePanel view)
    {
        var tabs = view.Tabs;
        var toggles = tabs.Select(
            (tab, index) =>
                view.Tab(
                    (index == tabs.Length - 1 ? Kit.Tab(tab.Title).WithDot(out view.rewardAlert) : Kit.Tab(tab.Title))
                        .Height(Sizes.Touch)
                        .Named(tab.Name),
                    tab.View
                )
        );
        return Kit.Page(
                Kit.TitleBar("").Into(out view.titleText),
                Kit.Tabs(toggles).Gap(Sizes.TightGap),
                view.TabHost()
            )
            .Into(out view.closeButton);
    }
}
