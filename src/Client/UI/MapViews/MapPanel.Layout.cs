/*
 * Lays out the map page and fills the fields that the rest of MapPanel uses. StageMapPanel, named
 * here as a tab, is also the type OnTabChanged compares with, so both must change together. The
 * priority section sits outside the tab host and is therefore switched by hand.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.MapViews;

partial class MapPanel
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MapPanel view) =>
        Kit.Page(
            Kit.Header(
                Kit.Title().OneLine().Left().Grow().Into(out view.titleText),
                Kit.HelpButton().Into(out view.helpButton)
            ),
            Kit.Tabs(
                view.Tab<StageMapPanel>(Kit.Tab("층", Glyph.Stairs)),
                view.Tab<WorldMapPanel>(Kit.Tab("세계", Glyph.Earth))
            ),
            view.TabHost(),
            Kit.Section("우선 순위", Ui.View<RoomPriorityView>()).Into(out view.mapComponentObject),
            Lessons.FloorPath().Into(out view.tutorialController)
        );
}
