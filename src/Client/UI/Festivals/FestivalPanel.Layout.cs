/*
 * Builds the festival frame: a title bar, a grid of tabs and the host for the chosen panel. A tab
 * is made for each FestivalType value, whether or not it runs, and ShowTabBar later shows as many
 * as there are festivals.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data.Festivals;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Festivals;

partial class FestivalPanel
{
    const int TabColumns = 4;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalPanel view) =>
        Kit.Page(
                Kit.TitleBar("이벤트"),
                Ui.Grid(TabColumns, Enum.GetValues<FestivalType>().Select(_ => view.Tab(FestivalTab(view))))
                    .Gap(Sizes.TightGap)
                    .AsToggleGroup()
                    .Pad(Sizes.TightGap)
                    .Background(Skins.Well)
                    .With(new LayerCache())
                    .Into(out view.bg)
                    .Into(out view.tabView),
                view.TabHost()
            )
            .Into(out view.closeButton);

    static SceneObject FestivalTab(FestivalPanel view)
    {
        var icon = Ui.Icon(Sizes.SmallIcon);
        var label = Kit.Small().OneLine();
        var tab = Kit.Tab(Ui.Column(icon, label).Gap(0)).Height(Sizes.TitleBar).WithDot(out var alert);
        // These lists grow together, so one index means the same tab in each; FetchFestivals and
        // OnUpdateView rely on that.
        view.tabIcons.Add(icon.Get<Image>()!);
        // The same label goes into both text lists, so the on and off captions are one text.
        view.tabOnTexts.Add(label.Get<Label>()!);
        view.tabOffTexts.Add(label.Get<Label>()!);
        view.festivalAlerts.Add(alert);
        return tab;
    }
}
