/*
 * Builds the market's frame and tab bar, and ties each tab to the page type that ChangeTab creates
 * when it is chosen.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

partial class MarketPanel
{
    /// <summary>
    /// Matched to TabTitles by index, so both arrays need the same length and order as the Tab
    /// calls below.
    /// </summary>
    static readonly string[] TabNames = ["Package", "Gem", "Item", "Special"];

    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketPanel view) =>
        TabbedPanelFrame.Build(out view.titleText, Tabs(view), view.TabHost(), Sizes.Gap, out view.destructionView);

    static SceneObject Tabs(MarketPanel view)
    {
        var bar = Kit.TabBar(TabTitles.Select((title, index) => ($"{TabNames[index]}Tab", title)));
        var tabs = bar.Children;
        view.Tab<MarketPackagePanel>(tabs[0]);
        view.Tab<MarketGemPanel>(tabs[1].WithDot(out view.gemBadge));
        view.Tab<MarketItemPanel>(tabs[2].WithDot(out view.itemBadge));
        view.Tab<MarketSpecialPanel>(tabs[3]);
        return bar;
    }
}
