/*
 * Draws equipment that is not yet rolled in one of three ways, by how much of the result is
 * already fixed, and writes the texts for its detail popup and package line.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Item.Castable;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.MarketViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of equipment that is yet to be rolled. A dice for a whole line shows a silhouette.</summary>
public sealed class EquipDiceItemView : ItemIconView<EquipDice>
{
    Image glowImage = null!;
    SceneObject questionIcon = null!;

    [ShowsItem]
    public static EquipDiceItemView Create(EquipDice item, SceneObject? parent, ItemViewStyle style) =>
        Create<EquipDiceItemView>(item, parent, style);

    protected override void OnUpdateView()
    {
        // A code names one exact base, which gets the question mark and no glow. Without a code
        // the glow shows in the colour of the highest possible grade, and the picture is black if
        // a line is given, or keeps its own colours if not.
        var record = string.IsNullOrEmpty(Item.Code) ? null : DataBase.Instance.EquipBases[Item.Code];
        var isSilhouette = record is null && !string.IsNullOrEmpty(Item.Line);
        questionIcon.SetActive(record is not null);
        glowImage.SetActive(record is null);
        glowImage.Color = EquipHelper.GetDisplayColor(Item.GradeMax);
        ItemImage.Sprite = EquipDiceHelper.GetSprite(Item);
        ItemImage.Color = isSilhouette ? Color.Black : Color.White;
        // A fixed base of a unique grade sets the frame. In every other case the lowest possible
        // grade does, also with no base, where the comparison of null with true is false.
        FrameImage.Sprite = EquipHelper.GetFrameSprite(record?.Grade.IsUnique() == true ? record.Grade : Item.GradeMin);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipDiceItemView view) =>
        GlowingIcon(
            view,
            IconKit.Glow().Into(out view.glowImage),
            IconKit.Mark(Glyph.HelpCircle, Theme.Gold).TopRight().Into(out view.questionIcon)
        );

    [DescribesItem]
    static ItemDescription Describe(EquipDice dice)
    {
        var quality = Local.Format("품질") + ": " + Local.Localize(DifficultyInfo.GetEquipQualityTitle(dice.Difficult));
        // Stage 0 or below adds no floor, while stage 5 adds a space and the text for floor 5
        // after the quality.
        var floor = dice.Stage > 0 ? " " + Local.Format("{0}층", dice.Stage) : "";
        return new(
            EquipHelper.LocalizeText(dice.Type),
            $"{ItemDescription.GradeLine(dice.GradeMin, dice.GradeMax)}\n{quality}{floor}",
            Local.Format("무작위 장비를 얻을 수 있습니다.")
        );
    }

    [WritesPackageLine]
    static string? WriteLine(EquipDice dice, PackageLine line) =>
        Local.Format("{0} 장비", dice.GradeMax.LocalizeColorText());
}
