/*
 * Shows a skin either as an offer with a price or as a plain description of its source, and
 * storeProduct decides which. The Push methods set the skin, and OnInitializeView fills the dialog
 * from it, with ShowHero adding the names, portrait and figure. While the view is active it
 * listens to the game's SkinCodes, so a purchase is noticed through the list and not through the
 * answer to the buy request. OnSkinsChanged then celebrates, and OnUpdateView closes the offer.
 */
using Vantrel.Art;
using Vantrel.Art.Figures;
using Vantrel.Connection;
using Vantrel.Engine.Figures;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Common;

/// <summary>Presents a skin on its animated hero: what it gives, and where it comes from or what it costs.</summary>
public sealed partial class SkinPopupPanel : ComponentView, IEscapable
{
    const string IdleMotion = "idle";

    FigureGraphic skeletonPreview = null!;
    Label heroNameText = null!;
    Label heroSubNameText = null!;
    Label sourceText = null!;
    Image bgImage = null!;
    Image frameImage = null!;
    Image profileImage = null!;
    SceneObject subFrameObject = null!;
    SceneObject purchasedSparkObject = null!;
    CostButton costButton = null!;
    Button animationButton = null!;
    Button closeButton = null!;
    /// <summary>
    /// Null when the skin is shown without an offer. The cost button is then hidden and the source
    /// text takes its place.
    /// </summary>
    StoreProduct? storeProduct;
    Skin skin = null!;
    Game game = null!;
    /// <summary>
    /// Counts taps on the stage. Only its parity matters.
    /// </summary>
    int touchAnimationCount;

    /// <param name="key">The product's key in its store.</param>
    public static SkinPopupPanel Push(SceneObject parent, StoreProduct storeProduct, string key) =>
        ViewStacker.PushView<SkinPopupPanel>(
            parent,
            view =>
            {
                (view.storeProduct, view.skin) = (storeProduct, (Skin)storeProduct.SaleItem);
                // Comes after the assignment above, because SetOnClick reads storeProduct for the
                // price and OnUpdateView compares the skin's code. The sale item must be a Skin,
                // or the cast throws.
                view.SetOnClick(() => UICanvas.Run(Client.GameHub.BuyStoreProduct(key)));
            }
        );

    /// <summary>
    /// Leaves storeProduct null, which is what selects the description of the source.
    /// </summary>
    public static SkinPopupPanel Push(SceneObject parent, Skin skin) =>
        ViewStacker.PushView<SkinPopupPanel>(parent, view => view.skin = skin);

    /// <summary>Replaces what buying does.</summary>
    public void SetOnClick(Action action)
    {
        costButton.Reinitialize(
            storeProduct?.CostItem,
            storeProduct?.SaleItem,
            Local.Format("구매하시겠습니까?"),
            action
        );
        // Follows the button's reinitialization, so that a skin already owned gets its button
        // disabled with the new action in place too.
        UpdateView();
    }

    /// <summary>Plays a motion once, and returns to the idle one.</summary>
    public void PlayAnimation(string animationName)
    {
        // Motion names are lower-cased first, so "Skill1" plays "skill1". The idle motion is
        // queued behind it to keep the figure moving afterwards. With no figure, both calls are
        // skipped.
        skeletonPreview.Figure?.Player.Play(animationName.ToLowerInvariant(), loop: false);
        skeletonPreview.Figure?.Player.Queue(IdleMotion, loop: true);
    }

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        game = Client.Game;
        closeButton.Clicked.SetListener(Escape);
        // Taps alternate: counts 0 and 2 play Skill1, 1 and 3 play Skill2. An odd negative count
        // gives -1, not 0, so the alternation would survive an overflow.
        animationButton.Clicked.SetListener(() => PlayAnimation(touchAnimationCount++ % 2 == 0 ? "Skill1" : "Skill2"));
    }

    protected override void OnInitializeView()
    {
        var skinBase = skin.SkinBase;
        subFrameObject.SetActive(skinBase.Grade == SkinGrade.Legendary);
        bgImage.Color = GradeColor(skinBase.Grade);
        frameImage.Sprite = Skins.Ring(GradeColor(skinBase.Grade));
        costButton.SetActive(storeProduct is not null);
        sourceText.SetActive(storeProduct is null);
        // A skin that is for paid keeps the layout's text, which says that the shop sells it.
        if (!skinBase.IsForPaid())
            sourceText.Text = DescribeSource(DataBase.Instance);
        // If the code is not found or belongs to something other than a hero, the names, portrait
        // and figure are not filled.
        if (DataBase.Instance.EntityBases.GetValueOrDefault(skinBase.HeroCode) is HeroBase hero)
            ShowHero(hero, skinBase);
    }

    // The price button keeps itself up to date with the player's purse and guild honour.
    protected override void OnActiveView(bool active) => game.SkinCodes.SetListener(this, active, OnSkinsChanged);

    protected override void OnUpdateView()
    {
        // Only ever disables the button. Ownership is read from the game's list, so this gives the
        // same result however often it runs.
        if (storeProduct is not null && game.SkinCodes.Contains(skin.Code))
            costButton.DisableInteraction(Local.Format("구매 완료"));
    }

    void OnSkinsChanged(ListEvent<string> change)
    {
        // Other changes to the list, and other skins gained meanwhile, must not set off the
        // celebration.
        if (change.Command != ListCommand.Insert || change.NewValue != skin.Code)
            return;

        purchasedSparkObject.SetActive(true);
        PlayAnimation("Victory");
        UpdateView();
    }

    void ShowHero(HeroBase hero, SkinBase skinBase)
    {
        heroNameText.Text = Local.Localize(hero.Name);
        heroSubNameText.Text = skinBase.LocalizeNameWithGradeColor();
        profileImage.Sprite = Assets.GetSprite(PreloadAtlas.PortraitSquare, skinBase.GetFullCode());
        // The figure is created from the hero's code first, since the skin's suffix is then
        // applied to that figure.
        skeletonPreview.Figure = FigureCatalog.Create(hero.Code);
        skeletonPreview.Figure.TrySetSkin(skinBase.CodeSuffix);
    }

    /// <summary>
    /// Names the first source that matches, in a fixed order: festival reward, dungeon pass, market
    /// product. A skin found in several places is described by the earliest, so reordering the
    /// checks changes the text.
    /// </summary>
    string DescribeSource(DataBase data)
    {
        if (data.FestivalBases.Values.FirstOrDefault(festival => festival.RewardItemList.Any(IsThisSkin)) is { } source)
            return Local.Format("{0} 완료 보상", source.FestivalType.SkinHelperTitleText());

        var (free, gold) = QuestTypeHelper.GetDungeonPasses();
        if (
            data.QuestBases.Values.Any(quest =>
                (quest.QuestType == free || quest.QuestType == gold) && IsThisSkin(quest.Item)
            )
        )
            return Local.Format("던전 패스 완료 보상");

        // A skin that no product sells either falls through to the event text, so the method
        // returns a line in every case.
        return data.MarketProductBases.Values.FirstOrDefault(product => product.SaleItems.Any(IsThisSkin)) switch
        {
            { IsTutorialProduct: true } => Local.Format("기간 한정 상품 구매 보상"),
            not null => Local.Format("구매 상품 보상"),
            null => Local.Format("이벤트 완료 보상"),
        };
    }

    /// <summary>
    /// Compares codes, so separate Skin objects for the same skin match. Items of other kinds do
    /// not.
    /// </summary>
    bool IsThisSkin(IItem item) => item is Skin other && other.Code == skin.Code;
}
