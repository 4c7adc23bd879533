using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MarketViews;

/// <summary>
/// A skin on sale in a tile: its hero and grade, its portrait in the grade's frame, and a price button that shows
/// "bought" once the skin is owned or the good is sold out. The market and the guild's black market sell through it.
/// </summary>
public abstract partial class SkinTileView : ComponentView
{
    protected Label heroNameText = null!;
    protected Label heroSubNameText = null!;
    protected Label purchaseText = null!;
    protected Label costText = null!;
    protected Image bgImage = null!;
    protected Image frameImage = null!;
    protected Sprite[] bgSprites = [];
    protected Sprite[] frameSprites = [];
    protected SceneObject subFrameObject = null!;
    protected Image heroSkinImage = null!;
    protected Button purchaseButton = null!;
    protected StoreProduct storeProduct = null!;
    protected Skin? skin;
    Game? heardGame;

    public StoreProduct StoreProduct => storeProduct;

    /// <summary>Owned already, or no longer on sale.</summary>
    protected bool IsTaken => storeProduct.IsSoldOut || OwnsSkin;

    protected bool OwnsSkin => skin is not null && Client.Game.SkinCodes.Contains(skin.Code);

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
        heardGame?.Currencies.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        var isTaken = IsTaken;
        purchaseText.Object.SetActive(isTaken);
        costText.Object.SetActive(!isTaken);
        heroSkinImage.Color = Color.White.WithAlpha(isTaken ? 0.5f : 1);
        purchaseButton.Interactable = !isTaken;
        // The popup still shows a skin the player cannot pay for, but the tile's price says so first, as the daily
        // goods beside it do.
        var isAffordable = isTaken || storeProduct.CanBuyItem(Client.Game);
        purchaseButton.Image!.Sprite = Skins.Button(isAffordable ? Tone.Primary : Tone.Quiet);
        costText.Color = isAffordable ? Theme.Text : Theme.Muted;
    }
}
