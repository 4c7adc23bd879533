using Vantrel.Art;
using Vantrel.Battle.Adjusters;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.Common;

namespace Vantrel.UI.MarketViews;

/// <summary>A skin on sale, which opens its popup to be bought. An owned skin shows as bought.</summary>
public sealed partial class MarketSkinView : ComponentView
{
    Label heroNameText = null!;
    Label heroSubNameText = null!;
    Label purchaseText = null!;
    Label costText = null!;
    Image bgImage = null!;
    Image frameImage = null!;
    Sprite[] bgSprites = [];
    Sprite[] frameSprites = [];
    SceneObject subFrameObject = null!;
    Image heroSkinImage = null!;
    Button purchaseButton = null!;
    StoreProduct storeProduct = null!;
    Skin? skin;
    Game? heardGame;

    public StoreProduct StoreProduct => storeProduct;

    public static MarketSkinView Create(SceneObject parent, StoreProduct storeProduct, string key) =>
        CreateView<MarketSkinView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                view.storeProduct = storeProduct;
                view.purchaseButton.Clicked.SetListener(() =>
                    SkinPopupPanel.Push(UICanvas.Instance.DefaultStacker.Transform, storeProduct, key)
                );
            }
        );

    protected override void OnCreateView()
    {
        purchaseText.Text = Local.Format("구매 완료");
        if (storeProduct.CostItem is { } price)
            costText.Text = price.GetCountTextWithIcon();
    }

    protected override void OnInitializeView()
    {
        skin = storeProduct.SaleItem as Skin;
        var isLegendary = skin?.SkinBase.Grade == SkinGrade.Legendary;
        subFrameObject.SetActive(isLegendary);
        var look = isLegendary ? 1 : 0;
        (frameImage.Sprite, bgImage.Sprite) = (frameSprites[look], bgSprites[look]);
        if (skin is null)
            return;
        var skinBase = skin.SkinBase;
        heroSkinImage.Sprite = Assets.GetSprite(PreloadAtlas.Portrait, skinBase.GetFullCode());
        if (DataBase.Instance.EntityBases.GetValueOrDefault(skinBase.HeroCode) is HeroBase hero)
        {
            heroNameText.Text = Local.Localize(hero.Name);
            heroSubNameText.Text = skinBase.LocalizeNameWithGradeColor();
        }
    }

    protected override void OnActiveView(bool active)
    {
        heardGame = active ? Client.Game : heardGame;
        heardGame?.SkinCodes.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        var isTaken = storeProduct.IsSoldOut || (skin is not null && Client.Game.SkinCodes.Contains(skin.Code));
        purchaseText.Object.SetActive(isTaken);
        costText.Object.SetActive(!isTaken);
        heroSkinImage.Color = Color.White.WithAlpha(isTaken ? 0.5f : 1);
        purchaseButton.Interactable = !isTaken;
    }
}
