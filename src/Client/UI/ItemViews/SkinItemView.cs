using Vantrel.Art;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item;
using Vantrel.Presentation;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of a hero's skin.</summary>
public sealed class SkinItemView : ItemIconView<Skin>
{
    [ShowsItem]
    public static SkinItemView Create(Skin item, SceneObject? parent, ItemViewStyle style) =>
        Create<SkinItemView>(item, parent, style);

    protected override void OnUpdateView()
    {
        ItemImage.Sprite = Assets.GetSprite(PreloadAtlas.PortraitSquare, Item.SkinBase.GetFullCode());
        FrameImage.Sprite = SkinHelper.GetFrameSprite(Item.SkinBase.Grade);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(SkinItemView view) => PortraitIcon(view);
}
