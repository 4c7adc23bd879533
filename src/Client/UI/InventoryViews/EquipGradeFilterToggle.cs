/*
 * Shows a grade as a coloured rhombus and keeps the filter's grade list in step with its toggle.
 * Initialize colours the parts that Layout made and attaches the listener, which changes the list
 * before it calls onValueChanged, so the owner reads the new choice.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Presentation;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.InventoryViews;

/// <summary>Adds one grade to a filter, or takes it out.</summary>
public sealed class EquipGradeFilterToggle : Component
{
    const float BackAlpha = 0.35f;

    Image icon = null!;
    Image backImage = null!;

    public Toggle Toggle => Object.Get<Toggle>()!;

    public void Initialize(EquipGrade grade, ItemFilter itemFilter, Action<bool>? onValueChanged)
    {
        Object.Name = $"{grade}Toggle";
        icon.Color = EquipHelper.GetDisplayColor(grade);
        backImage.Color = icon.Color.WithAlpha(BackAlpha);
        Toggle.Changed.SetListener(isOn =>
        {
            // Grades is a list and would take duplicates, so the grade is removed first. Switching
            // on a grade that is already listed leaves a single entry.
            itemFilter.Grades.Remove(grade);
            if (isOn)
                itemFilter.Grades.Add(grade);
            onValueChanged?.Invoke(isOn);
        });
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipGradeFilterToggle view) =>
        Ui.Stack(Kit.Icon(Glyph.Rhombus).Into(out view.icon))
            .Size(Sizes.SmallButton, Sizes.Touch)
            .Background(Skins.Slab(Theme.Text))
            .Into(out view.backImage)
            .Selectable();
}
