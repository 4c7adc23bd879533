/*
 * Fills a detail card for one kind of equipment before any copy of it exists, so ranges are shown
 * by their maximum. Create stores equipBase, which every later step reads. OnInitializeView then
 * collects the fixed attribute slots once and passes them to the attribute lines and to the
 * requirements. GetBestValue serves both, so a requirement reduction lowers the stage and stat by
 * the same value that its line shows. Blocks with nothing to show are hidden.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common.ExpectationRewardPanel;

/// <summary>All that a kind of equipment promises, with every value at its best.</summary>
public sealed partial class ExpectationRewardDetailView : ComponentView
{
    const int MainAttributeSize = 80;
    const string RequirementReduction = "RequirementReduction";

    Image backgroundImage = null!;
    Image equipGlowImage = null!;
    Image equipImage = null!;
    Label title = null!;
    Label gradeTypeText = null!;
    Label mainAttributeText = null!;
    Label subAttributeText = null!;
    Label descriptionText = null!;
    Label requireStageText = null!;
    Label requireStatText = null!;
    SceneObject fixedAttributeLines = null!;
    SceneObject randomAttributeLines = null!;
    SceneObject equipSetObject = null!;
    SceneObject setAttributeLines = null!;
    EquipBase equipBase = null!;

    public static ExpectationRewardDetailView Create(SceneObject parent, EquipBase equipBase) =>
        CreateView<ExpectationRewardDetailView>(TemplatePath.UI, parent, view => view.equipBase = equipBase);

    protected override void OnInitializeView()
    {
        // Scans the whole table by equipment code; the list is made once because two of the steps
        // below need it.
        var slots = DataBase
            .Instance.EquipFixedAttributeBases.Values.Where(slot => slot.EquipCode == equipBase.Code)
            .ToList();
        ShowHeading();
        ShowMainAttributes();
        ShowFixedAttributes(slots);
        ShowSetAttributes();
        ShowRequirements(slots);
    }

    /// <summary>
    /// Only the name and its colon are coloured; the value keeps the label's own colour.
    /// </summary>
    static string Requirement(string name, int value) => (name + ": ").AddColorTag(Theme.Requirement) + value;

    void ShowHeading()
    {
        var grade = equipBase.Grade;
        backgroundImage.Sprite = grade.GetFrameSprite();
        equipImage.Sprite = equipBase.GetSprite();
        equipGlowImage.Color = title.Color = gradeTypeText.Color = descriptionText.Color = grade.GetDisplayColor();
        title.Text = Local.Localize(equipBase.Name);
        gradeTypeText.Text = Local.Format(
            "EquipGrade{0}Type{1}",
            grade.LocalizeColorText(),
            equipBase.Type.LocalizeText()
        );

        // The text is set only when there is a description, so Localize is not given an empty key
        // here.
        descriptionText.SetActive(!string.IsNullOrEmpty(equipBase.Description));
        if (descriptionText.Object.IsActive)
            descriptionText.Text = Local.Localize(equipBase.Description);
    }

    void ShowMainAttributes()
    {
        var main = equipBase.MainAttributeBase;
        mainAttributeText.Text = main.LocalizeText(
            main.GetMainFullRange(equipBase).Max,
            ColorHelper.SoftWhite,
            MainAttributeSize
        );
        // Without a sub attribute the label is hidden and also emptied. The value is the
        // equipment's own SubAttributeValue, not the top of a range.
        subAttributeText.SetActive(equipBase.SubAttributeBase is not null);
        subAttributeText.Text =
            equipBase.SubAttributeBase?.LocalizeText(equipBase.SubAttributeValue, ColorHelper.SoftWhite) ?? "";
    }

    void ShowFixedAttributes(List<EquipFixedAttributeBase> slots)
    {
        // Splits the slots into random (true) and known (false). A lookup gives an empty sequence
        // for a missing key, so equipment without either kind needs no check.
        var byRandomness = slots.ToLookup(slot => slot.AttributeCode == EquipFixedAttributeBase.RandomAttributeCode);
        // OfType drops slots whose AttributeBase is null, so the sort and AddLine get real
        // attributes.
        foreach (
            var attribute in byRandomness[false]
                .Select(slot => slot.AttributeBase)
                .OfType<EquipAttributeBase>()
                .OrderBy(attribute => attribute.Order)
        )
            AddLine(fixedAttributeLines, attribute, GetBestValue(attribute), isSet: false);
        // Makes one placeholder line per random slot; the slot's own data is not used.
        randomAttributeLines.Holding(byRandomness[true].Select(_ => RandomLine()));

        // Must come after the lines are added, since the child counts decide whether each block is
        // shown.
        fixedAttributeLines.SetActive(fixedAttributeLines.Children.Count > 0);
        randomAttributeLines.SetActive(randomAttributeLines.Children.Count > 0);
    }

    void ShowSetAttributes()
    {
        equipSetObject.SetActive(equipBase.Grade == EquipGrade.Set);
        // Reads back the state set just above: a grade other than Set loops over an empty list and
        // adds nothing.
        foreach (var slot in equipSetObject.IsActive ? equipBase.SetFixedAttributeBases : [])
        {
            // Set lines show the slot's CustomValue and do not go through GetBestValue.
            if (slot.AttributeBase is { } attribute)
                AddLine(setAttributeLines, attribute, slot.CustomValue, isSet: true);
        }
    }

    void ShowRequirements(List<EquipFixedAttributeBase> slots)
    {
        // Takes the first slot whose code contains the constant, so longer codes match too. No
        // match, or a slot without an AttributeBase, leaves the requirements unreduced.
        var reducer = slots.Find(slot => slot.AttributeCode.Contains(RequirementReduction))?.AttributeBase;
        var share = 1 - (reducer is null ? Fixed.Zero : GetBestValue(reducer));
        // The cast cuts the fraction off. With a best reduction of 0.2 the share is 0.8, and a
        // DropBegin of 52 gives 41.6, shown as 41.
        var stage = (int)(double)(share * equipBase.DropBegin);
        // A strong reduction can bring the stage to 0, so 1 is the least shown. The stat below has
        // no such floor.
        requireStageText.Text = Requirement(Local.Format("요구 층"), Math.Max(1, stage));
        // The text stays empty when no stat is required or when the stat's type has no attribute
        // entry.
        requireStatText.Text =
            equipBase.RequiredStatValue > 0
            && DataBase.TryGetAttributeBase(equipBase.RequiredStatType.ToString(), out var stat)
                ? Requirement(
                    Local.Format("요구 {0}", Local.Localize(stat.Title)),
                    (int)(double)(share * equipBase.RequiredStatValue)
                )
                : "";
    }

    /// <summary>
    /// A slot that the equipment defines for this attribute type takes precedence; otherwise the
    /// attribute's normal range for this equipment applies.
    /// </summary>
    Fixed GetBestValue(EquipAttributeBase attribute) =>
        equipBase.FixedAttributeBases.TryGetValue(attribute.AttributeType, out var slot)
            ? slot.GetFullRange(equipBase).Max
            : attribute.GetNormalFullRange(equipBase).Max;

    void AddLine(SceneObject block, EquipAttributeBase attribute, Fixed value, bool isSet) =>
        Ui.View<EquipAttributeView>()
            .SetParent(block)
            .Get<EquipAttributeView>()!
            .Initialize(
                attribute.GetSprite(),
                attribute.LocalizeText(value),
                isFixed: !isSet,
                isSet,
                isEnchant: false,
                enable: false,
                equipBase.Grade
            );
}
