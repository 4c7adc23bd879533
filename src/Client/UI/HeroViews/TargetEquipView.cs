/*
 * Offers a piece of equipment to a hero. It gives the base class the cell's icon and the simulated
 * spawner for comparing points.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.HeroViews;

/// <summary>A piece of equipment offered to a hero.</summary>
public sealed class TargetEquipView : TargetItemView<Equip>
{
    EquipItemView equipItemView = null!;

    public static TargetEquipView Create(SceneObject parent, Equip equip, HeroInfo heroInfo, Action? touchedAction) =>
        Create<TargetEquipView>(parent, equip, heroInfo, touchedAction);

    protected override void ShowIcon()
    {
        equipItemView.ReplaceItem(Item, ItemViewStyle.None);
        equipItemView.UpdatePresetCount(HeroInfo);
    }

    /// <summary>
    /// The item takes the place of whatever is worn of its type. With types A and B worn, an
    /// offered B gives the worn A and the new B; the core stays.
    /// </summary>
    protected override HeroSpawner Simulate(HeroSpawner present) =>
        new(
            HeroInfo,
            present.Equips.Where(worn => worn.EquipBase.Type != Item.EquipBase.Type).Append(Item),
            present.Core
        );

    [Template(TemplatePath.UI)]
    static SceneObject Layout(TargetEquipView view) =>
        view.Cell(Ui.View<EquipItemView>().Hidden().Into(out view.equipItemView));
}
