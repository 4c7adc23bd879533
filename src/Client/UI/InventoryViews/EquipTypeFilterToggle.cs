/*
 * Hands the inherited Initialize what is particular to equipment types: a name, a picture and the
 * write to the filter.
 */
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Presentation;

namespace Vantrel.UI.InventoryViews;

/// <summary>Chooses one type of equipment.</summary>
public sealed class EquipTypeFilterToggle : PictureFilterToggle
{
    /// <summary>
    /// The action replaces EquipTypes as a whole, so the type chosen before is dropped and not
    /// combined.
    /// </summary>
    public void Initialize(EquipType type, ItemFilter itemFilter, Action<bool>? onValueChanged) =>
        Initialize(
            $"{type}",
            type == EquipType.All,
            EquipHelper.GetSprite(type),
            () => itemFilter.EquipTypes = type,
            onValueChanged
        );

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipTypeFilterToggle view) =>
        FilterKit.PictureToggle(out view.icon, out view.allTypeText);
}
