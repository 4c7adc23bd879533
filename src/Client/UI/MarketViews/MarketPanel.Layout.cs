using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

partial class MarketPanel
{
    static readonly string[] TabNames = ["Package", "Gem", "Item", "Special"];

    [Template(TemplatePath.UI)]
    static SceneObject Layout(MarketPanel view) =>
        Ui.Column(
                Kit.Header(Kit.Title().OneLine().Grow().Into(out view.titleText)).Height(Sizes.Touch),
                Ui.Column(Tabs(view), view.TabHost()).Pad(Sizes.Gap, Sizes.Gap).Grow(),
                Ui.Stack(Kit.Heading("터치하여 닫기"))
                    .Height(Sizes.Row)
                    .Background(Theme.Deep)
                    .AsButton()
                    .With(new DestructionView())
                    .Into(out view.destructionView)
            )
            .Gap(0)
            .Background(Theme.Panel)
            .Touchable();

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
