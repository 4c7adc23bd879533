/*
 * Fills the pictures, texts and attribute lines of the equipment popup from equip and its Record.
 * UpdateContents runs at each refresh of the view, and its steps also decide which labels and
 * blocks are shown. The zoom toggle switches the main, fixed and rolled attributes between a plain
 * value and a value with its possible range. The set lines depend on usingEquips as well, the
 * pieces worn beside this one.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews.Details;

partial class EquipItemDetailView
{
    const float EtherealPictureAlpha = 0.5f;
    const float EtherealFrameAlpha = 0.9f;
    const int MainValueSize = 80;
    const int MainRangeSize = 60;

    Image backgroundImage = null!;
    Image equipGlowImage = null!;
    Image equipImage = null!;
    Label levelText = null!;
    Label title = null!;
    Label gradeTypeText = null!;
    Label mainAttributeText = null!;
    Label subAttributeText = null!;
    Label qualityText = null!;
    SceneObject fixedEquipAttributeBlock = null!;
    SceneObject randomEquipAttributeBlock = null!;
    Label descriptionText = null!;
    SceneObject equipSetBlock = null!;
    SceneObject equipSetLines = null!;
    Label requireStageText = null!;
    Label requireStatText = null!;

    EquipBase Record => equip.EquipBase;

    /// <summary>
    /// Both ends go through the attribute's own formatting, so they match the value beside them.
    /// Ends formatted as 10 and 20 give [10-20] in grey.
    /// </summary>
    static string RangeText(EquipAttributeBase attribute, (Fixed Min, Fixed Max) range) =>
        $"[{attribute.GetValueText(range.Min)}-{attribute.GetValueText(range.Max)}]".AddColorTag(Grey);

    /// <summary>
    /// Only the name is tagged with a colour. The value keeps the colour of the label, which
    /// UpdateMountingInformation turns red when the requirement is not met.
    /// </summary>
    static string Requirement(string name, int value) => $"{name}: ".AddColorTag(Theme.Requirement) + value;

    /// <summary>
    /// Hides the block when there is nothing to list. Rows are reused between refreshes and may
    /// still hold old text, so the caller has to initialise each line it gets back.
    /// </summary>
    static List<EquipAttributeView> ShowLines(SceneObject block, int count)
    {
        block.SetActive(count > 0);
        return block.ShowRows<EquipAttributeView>(count, () => Ui.View<EquipAttributeView>());
    }

    void UpdateContents()
    {
        UpdateHeader();
        UpdateMainAttributes();
        UpdateAttributeLines();
        UpdateSetView();
        UpdateRequirements();
        descriptionText.Text = string.IsNullOrEmpty(Record.Description) ? "" : Local.Localize(Record.Description);
        descriptionText.SetActive(descriptionText.Text.Length > 0);
    }

    void UpdateHeader()
    {
        var gradeColor = EquipHelper.GetDisplayColor(Grade);
        title.Color = gradeTypeText.Color = descriptionText.Color = equipGlowImage.Color = gradeColor;
        backgroundImage.Sprite = EquipHelper.GetFrameSprite(Grade);
        backgroundImage.Alpha = equip.IsEthereal ? EtherealFrameAlpha : 1;
        equipImage.Sprite = EquipHelper.GetSprite(equip);
        equipImage.Alpha = equip.IsEthereal ? EtherealPictureAlpha : 1;

        levelText.Text = equip.Level < 1 ? "" : Local.Format("강화 {0}", equip.Level.ToString(IconKit.SignedFormat));
        levelText.SetActive(equip.Level > 0);
        title.Text = EquipHelper.LocalizeNameText(equip);
        gradeTypeText.Text = Local.Format(
            "EquipGrade{0}Type{1}",
            EquipHelper.LocalizeColorText(Grade),
            EquipHelper.LocalizeText(Record.Type)
        );
        qualityText.Text = Local.Format("품질") + " " + equip.CalculateQuality();
    }

    void UpdateMainAttributes()
    {
        var main = Record.MainAttributeBase;
        // One label carries both parts of the zoomed text, so their sizes are set by tags: 80 for
        // the value, 60 for the range. The zoomed text reads MainValueBase, the plain one
        // MainValue.
        mainAttributeText.Text = zoomToggle.IsOn
            ? main.GetValueText(equip.MainValueBase).AddColorTag(ColorHelper.SoftWhite).AddSizeTag(MainValueSize)
                + RangeText(main, main.GetMainFullRange(Record)).AddSizeTag(MainRangeSize)
            : EquipHelper.LocalizeText(main, equip.MainValue, ColorHelper.SoftWhite, MainValueSize);

        subAttributeText.SetActive(Record.SubAttributeBase is not null);
        if (Record.SubAttributeBase is { } sub)
            subAttributeText.Text = EquipHelper.LocalizeText(sub, Record.SubAttributeValue, ColorHelper.SoftWhite);
    }

    void UpdateAttributeLines()
    {
        // The lines follow the Order of the record, not the order in equip.Attributes, and an
        // attribute that the record does not allow gets no line. The lookup gives an empty group
        // for a missing key, so a piece with no fixed attributes needs no special case.
        var byIsFixed = Record
            .AllowsAttributeBases.Values.Where(attribute => equip.Attributes.ContainsKey(attribute.AttributeType))
            .OrderBy(attribute => attribute.Order)
            .ToLookup(attribute => Record.FixedAttributeBases.ContainsKey(attribute.AttributeType));

        var fixedLines = ShowLines(fixedEquipAttributeBlock, byIsFixed[true].Count());
        // An ethereal piece gets one more line for its notice. With 3 rolled attributes 4 lines
        // are shown; Zip stops at the third attribute, which leaves the last line free for the
        // notice below.
        var rolledLines = ShowLines(randomEquipAttributeBlock, byIsFixed[false].Count() + (equip.IsEthereal ? 1 : 0));
        foreach (var (line, attribute) in fixedLines.Zip(byIsFixed[true]).Concat(rolledLines.Zip(byIsFixed[false])))
            ShowAttribute(line, attribute);
        if (equip.IsEthereal)
            rolledLines[^1].Initialize(Local.Format("에테리얼(환생 시 소멸)"));
    }

    void ShowAttribute(EquipAttributeView line, EquipAttributeBase attribute)
    {
        var type = attribute.AttributeType;
        var value = equip.Attributes[type];
        // Null for a rolled attribute. It decides both the range shown, fixed or normal, and
        // whether the line takes the colour of the grade.
        var fixedRecord = Record.FixedAttributeBases.GetValueOrDefault(type);
        var text = zoomToggle.IsOn
            ? attribute.GetValueText(value)
                + RangeText(attribute, fixedRecord?.GetFullRange(Record) ?? attribute.GetNormalFullRange(Record))
            : EquipHelper.LocalizeText(attribute, value);
        line.Initialize(
            EquipHelper.GetSprite(attribute),
            text,
            isFixed: fixedRecord is not null,
            isSet: false,
            isEnchant: equip.EnchantedKeys.Contains(type),
            enable: false,
            Grade
        );
    }

    void UpdateSetView()
    {
        equipSetBlock.SetActive(Grade == EquipGrade.Set);
        if (Grade != EquipGrade.Set)
            return;

        // Pieces for the same part are left out, so neither this piece nor the one it would
        // replace is counted.
        var otherPieces = usingEquips.Count(worn =>
            worn.EquipBase.Part != Record.Part && worn.EquipBase.Set == Record.Set
        );
        var bonuses = Record.SetFixedAttributeBases;
        foreach (var (index, line) in ShowLines(equipSetLines, bonuses.Count).Index())
        {
            // A bonus without an attribute hides its line but keeps its index, so the bonuses
            // after it still need the right number of pieces. With 2 other pieces worn, indexes 0
            // and 1 are lit and index 2 is not.
            if (bonuses[index].AttributeBase is not { } attribute)
            {
                line.SetActive(false);
                continue;
            }

            var text = EquipHelper.LocalizeText(attribute, bonuses[index].CustomValue);
            line.Initialize(
                EquipHelper.GetSprite(attribute),
                text,
                isFixed: false,
                isSet: true,
                isEnchant: false,
                enable: index < otherPieces,
                Grade
            );
        }
    }

    void UpdateRequirements()
    {
        requireStageText.Text = Requirement(Local.Format("요구 층"), equip.GetRequiredStage());
        // The record decides whether there is a stat requirement, while the number shown comes
        // from the equip. Without a requirement, or with an unknown stat, the text is empty and
        // its label hidden.
        requireStatText.Text =
            Record.RequiredStatValue > 0
            && DataBase.TryGetAttributeBase(Record.RequiredStatType.ToString(), out var stat)
                ? Requirement(Local.Format("요구 {0}", Local.Localize(stat.Title)), equip.GetRequiredStatValue())
                : "";
        requireStatText.SetActive(requireStatText.Text.Length > 0);
    }
}
