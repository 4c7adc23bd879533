/*
 * Offers a core to a hero. It gives the base class the cell's icon and the simulated spawner, from
 * which the base works out the change in points.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.HeroViews;

/// <summary>A core offered to a hero.</summary>
public sealed class TargetCoreView : TargetItemView<Core>
{
    CoreItemView coreItemView = null!;

    public static TargetCoreView Create(SceneObject parent, Core core, HeroInfo heroInfo, Action? touchedAction) =>
        Create<TargetCoreView>(parent, core, heroInfo, touchedAction);

    protected override void ShowIcon()
    {
        coreItemView.ReplaceItem(Item, ItemViewStyle.None);
        coreItemView.UpdatePresetCount(HeroInfo);
    }

    /// <summary>
    /// Builds a new spawner with the equipment worn now and only the core replaced, so the
    /// difference in points comes from the core.
    /// </summary>
    protected override HeroSpawner Simulate(HeroSpawner present) => new(HeroInfo, present.Equips, Item);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(TargetCoreView view) =>
        view.Cell(Ui.View<CoreItemView>().Hidden().Into(out view.coreItemView));
}
