using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item.Castable;
using Vantrel.Presentation;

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
        ItemImage.Sprite = Assets.GetSprite(PreloadAtlas.Item, Item.Key);
        FrameImage.Sprite = EquipHelper.GetFrameSprite(Item.GradeMin);
        glowImage.Color = EquipHelper.GetDisplayColor(Item.GradeMax);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CoreDiceItemView view) => GlowingIcon(view, IconKit.Glow().Into(out view.glowImage));
}
