/*
 * Shows one effect line of a core, either lit with text or dark with a divider. ShowAll is the
 * entry point for a whole set: it fills or darkens each line from the sub-attributes, then may
 * give the last line to a legendary core's skill. Both Initialize overloads end in Show, whose
 * counterpart is UpdateDisable; the two must keep the text and the switcher in step.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>One line of a core's further effects, lit when the core has that effect.</summary>
public sealed class CoreAttributeText : Component
{
    /// <summary>The lines that the best core fills; the last is for a legendary core's skill.</summary>
    public const int LineCount = 4;

    Switcher switcher = null!;
    Label attributeText = null!;

    /// <summary>Fills the lines with a core's sub-attributes and skill.</summary>
    public static void ShowAll(IReadOnlyList<CoreAttributeText> lines, Core core)
    {
        foreach (var (index, line) in lines.Index())
        {
            if (index < core.SubAttributes.Count && core.TryGetAttributeBase(core.SubAttributes[index], out var record))
                line.Initialize(record, record.ValueBase);
            else
                line.UpdateDisable();
        }

        // Runs after the loop because the loop would otherwise overwrite the skill. If the core is
        // not legendary, or its entity or skill is not found, the last line keeps what the loop
        // gave it.
        if (
            core.Grade == EquipGrade.Legendary
            && DataBase.Instance.EntityBases.GetValueOrDefault(core.Code) is CoreEntityBase entity
            && DataBase.Instance.SkillBases.TryGetValue(entity.Skill2Code, out var skill)
        )
            lines[^1].Initialize(skill);
    }

    /// <summary>
    /// The description is a format string, and the value's text fills its placeholder.
    /// </summary>
    public void Initialize(CoreAttributeBase coreAttributeBase, Fixed value) =>
        Show(Local.Format(coreAttributeBase.Description, coreAttributeBase.GetValueText(value)));

    public void Initialize(SkillBase skillBase) => Show(Local.Localize(skillBase.Description));

    public void UpdateDisable()
    {
        attributeText.SetActive(false);
        switcher.IsOn = false;
    }

    void Show(string text)
    {
        attributeText.SetActive(true);
        attributeText.Text = text;
        switcher.IsOn = true;
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CoreAttributeText view)
    {
        // Lit mark and text start hidden, so a new line looks dark until Show is called. The
        // switcher swaps only the lit and dark parts; the text is toggled separately.
        var lit = Kit.Icon(Glyph.Rhombus, Sizes.SmallIcon).Colored(Theme.Gold).Hidden();
        var dark = Ui.Row(
                Kit.Icon(Glyph.Rhombus, Sizes.SmallIcon).Colored(Theme.Card),
                Kit.Divider().Faded(0.5f).Grow()
            )
            .Grow();
        return Ui.Row(lit, dark, DetailKit.Line().Grow().Hidden().Into(out view.attributeText))
            .Gap(Sizes.Lip)
            .With(new Switcher(lit, dark))
            .Into(out view.switcher);
    }
}
