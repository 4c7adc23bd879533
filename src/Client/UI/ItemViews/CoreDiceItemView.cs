/*
 * Presents a CoreDice as an icon, a description and a line in a package. Layout adds a glow to the
 * common icon and keeps hold of it, so that OnUpdateView can colour it from the dice. The
 * description and the package line are static and work from the dice alone, without a view.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item.Castable;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.MarketViews;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of cores that are yet to be rolled: framed in their lowest grade, lit in their highest.</summary>
public sealed class CoreDiceItemView : ItemIconView<CoreDice>
{
    Image glowImage = null!;

    [ShowsItem]
    public static CoreDiceItemView Create(CoreDice item, SceneObject? parent, ItemViewStyle style) =>
        Create<CoreDiceItemView>(item, parent, style);

    protected override void OnUpdateView()
    {
        CountText.Text = Item.Count.ToString(IconKit.CountFormat);
        // The item's key doubles as the sprite's name in the item atlas, so a new kind of dice
        // needs a picture under that key.
        ItemImage.Sprite = Assets.GetSprite(PreloadAtlas.Item, Item.Key);
        FrameImage.Sprite = EquipHelper.GetFrameSprite(Item.GradeMin);
        glowImage.Color = EquipHelper.GetDisplayColor(Item.GradeMax);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CoreDiceItemView view) => GlowingIcon(view, IconKit.Glow().Into(out view.glowImage));

    /// <summary>
    /// The grade line takes both ends of the range, the same two grades that colour the frame and
    /// the glow.
    /// </summary>
    [DescribesItem]
    static ItemDescription Describe(CoreDice dice) =>
        new(
            CoreHelper.GetTitle(dice),
            ItemDescription.GradeLine(dice.GradeMin, dice.GradeMax),
            Local.Format("무작위 코어를 얻을 수 있습니다.")
        );

    /// <summary>Only where the banner counts its cores.</summary>
    [WritesPackageLine]
    static string? WriteLine(CoreDice dice, PackageLine line) =>
        line.CoreCount is { } count
            ? Local.Format("{0} 코어 {1}개", dice.GradeMax.LocalizeColorText(), PackageLine.Number(count))
            : null;
}
