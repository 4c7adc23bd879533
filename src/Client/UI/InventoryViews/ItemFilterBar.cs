/*
 * Turns taps on type and grade toggles into changes of the shared Filter. OnCreateView wires the
 * button that opens the further filters, OnInitializeView resets the toggles and gives each its
 * value, and both routes end in UpdateFilter.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;

namespace Vantrel.UI.InventoryViews;

/// <summary>The strip above a list of equipment: types, grades, order and the way to the other filters.</summary>
public sealed partial class ItemFilterBar : FilterBar<ItemFilter>
{
    /// <summary>
    /// The order here is the order of the tabs. Layout makes one toggle per entry, so the Zip in
    /// OnInitializeView, which would silently stop at the shorter side, reaches them all.
    /// </summary>
    static readonly EquipType[] Types =
    [
        EquipType.All,
        EquipType.Sword,
        EquipType.Pole,
        EquipType.Heavy,
        EquipType.Hidden,
        EquipType.Ranged,
        EquipType.Magic,
        EquipType.BodyArmor,
        EquipType.Helmet,
        EquipType.Gloves,
        EquipType.Boots,
        EquipType.Accessory,
    ];

    Button filterButton = null!;
    SceneObject filterDot = null!;
    EquipTypeFilterToggle[] typeToggles = [];
    EquipGradeFilterToggle[] gradeToggles = [];

    protected override void OnCreateView()
    {
        base.OnCreateView();
        filterButton.Clicked.SetListener(() =>
            EquipFilterView.Create(Filter, UICanvas.Instance.DefaultStacker.Transform, UpdateFilter)
        );
    }

    protected override void OnInitializeView()
    {
        foreach (var (toggle, type) in typeToggles.Zip(Types))
        {
            toggle.Toggle.IsOn = type == EquipType.All;
            toggle.Initialize(type, Filter, _ => UpdateFilter());
        }

        foreach (var (toggle, grade) in gradeToggles.Zip(EquipGradeExtensions.GetAllGrades()))
        {
            toggle.Toggle.IsOn = false;
            toggle.Initialize(grade, Filter, _ => UpdateFilter());
        }
    }

    protected override void OnUpdateView()
    {
        base.OnUpdateView();
        // Stage and attribute have no toggle on this bar, so the dot is the sign that one of them
        // still narrows the list.
        filterDot.SetActive(!Filter.IsNoneStage() || !Filter.IsNoneAttribute());
    }
}
