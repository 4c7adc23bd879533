/*
 * Shows a hero's skin as a portrait in a frame chosen by the skin's grade, and supplies its
 * description and package line. The count label of the shared icon is left untouched, as this view
 * shows no amount.
 */
using Vantrel.Art;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.MarketViews;

namespace Vantrel.UI.ItemViews;

/// <summary>The icon of a hero's skin.</summary>
public sealed class SkinItemView : ItemIconView<Skin>
{
    /// <summary>
    /// The style reaches the base view, which takes the icon's size and its reaction to touches
    /// from it.
    /// </summary>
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

    /// <summary>What owning a skin adds to its hero's grade points.</summary>
    const int GradePointsPerSkin = 2;

    /// <summary>
    /// The last text is given only when the skin's hero is among the entity bases; otherwise it is
    /// null. Its placeholder receives the grade points, so the text names 2 points.
    /// </summary>
    [DescribesItem]
    static ItemDescription Describe(Skin skin) =>
        new(
            Local.Localize(skin.SkinBase.Name),
            Local.Format("상점 상품"),
            DataBase.Instance.EntityBases.ContainsKey(skin.SkinBase.HeroCode)
                ? Local.Format(
                    "영웅의 외형을 바꿀 수 있는 아이템입니다. 보유만 해도 영웅 강화 포인트 {0}개를 영구적으로 증가시키는 효과가 있습니다.",
                    GradePointsPerSkin
                )
                : null
        );

    /// <summary>Only where the banner gives skins a line.</summary>
    [WritesPackageLine]
    static string? WriteLine(Skin skin, PackageLine line) => line.ShowsSkin ? Local.Localize(skin.SkinBase.Name) : null;
}
