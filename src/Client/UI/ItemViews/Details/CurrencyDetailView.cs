/*
 * Shows one piece with a preview of what using it changes, then sends the use request.
 * OnInitializeView fills the texts and picks a preview method by the type of the piece. That
 * method fills the two item slots and returns the reason the piece cannot be used, or null. The
 * result stays in obstacle, which sets the look of the button and is read again by Use on a click.
 * Use passes on to Send only when nothing blocks it, and Send closes the popup once the request is
 * done.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>The detail popup of the three guild-war pieces: what using one would do, and the button that uses it.</summary>
public sealed partial class CurrencyDetailView : DetailPopup
{
    SceneObject iconContainer = null!;
    Label titleText = null!;
    Label infoText = null!;
    Label descriptionText = null!;
    Label remainTimeText = null!;
    Label purchaseText = null!;
    Label costText = null!;
    SceneObject previousDim = null!;
    SceneObject nextDim = null!;
    SceneObject purchaseView = null!;
    SceneObject currentPurchaseItemView = null!;
    SceneObject purchasedItemView = null!;
    Button costButton = null!;
    ICurrencyItem currencyItem = null!;

    /// <summary>Why the piece cannot be used; null when it can.</summary>
    string? obstacle;

    public static CurrencyDetailView Create(SceneObject parent, ICurrencyItem currencyItem, ItemViewStyle style) =>
        Create<CurrencyDetailView>(parent, style, view => view.currencyItem = currencyItem);

    /// <summary>The war's pieces are used from here where they can be; elsewhere they have the plain detail.</summary>
    [ShowsItemDetail(typeof(PieceOfConquest), typeof(PieceOfTalaria), typeof(PieceOfBlessing))]
    static ComponentView ShowPiece(ICurrencyItem piece, SceneObject parent, ItemViewStyle style) =>
        style.HasFlag(ItemViewStyle.Editable) ? Create(parent, piece, style) : ItemDetailView.Create(piece, parent);

    protected override void OnCreateView() => costButton.Clicked.SetListener(Use);

    protected override void OnInitializeView()
    {
        ItemViewFactory.Replace(currencyItem, iconContainer, ItemViewStyle.Simple);
        titleText.Text = Local.Localize(currencyItem.Title);
        infoText.Text = Local.Format("차원의 조각");
        descriptionText.Text = CurrencyHelper.LocalizeDescription(currencyItem);
        // The price is for one piece however many are held: with 5 held, 1 - 5 = -4 is added,
        // which leaves 1.
        costText.Text = CurrencyHelper.GetCountTextWithIcon((ICurrencyItem)currencyItem.Add(1 - currencyItem.Count));
        purchaseView.SetActive(IsEditable);

        // The last arm takes whatever is neither of the first two. ShowPiece is registered for
        // three types only, so a fourth one added there needs its own arm here.
        obstacle = currencyItem switch
        {
            PieceOfConquest => PreviewConquest(),
            PieceOfTalaria => PreviewTalaria(),
            _ => PreviewBlessing(),
        };
        // Only the look changes. The button still takes clicks, so that Use can tell the player
        // what the obstacle is.
        costButton.Image!.Sprite = Skins.Button(obstacle is null ? Tone.Primary : Tone.Quiet);
    }

    /// <summary>
    /// One piece gives one symbol, so 4 symbols held are shown as 4 and 5.
    /// </summary>
    string? PreviewConquest()
    {
        var symbols = new SymbolOfConquest(Client.Game.GetCurrencyCount<SymbolOfConquest>());
        ShowChange(symbols, symbols.Add(1));
        return currencyItem.Count > 0 ? null : Local.Format("정복 문장의 조각이 부족합니다.");
    }

    string? PreviewTalaria()
    {
        // The piece stands in both slots without a count, because its use starts an effect and
        // yields no item. The dimmed first slot marks the state without the effect.
        CurrencyItemView.CreateWithoutCount(currencyItem, currentPurchaseItemView, ItemViewStyle.None);
        CurrencyItemView.CreateWithoutCount(currencyItem, purchasedItemView, ItemViewStyle.None);
        previousDim.SetActive(true);

        var isRunning = Client.Game.GuildWarBuffs.Contains(currencyItem.Key);
        if (isRunning)
        {
            costText.SetActive(false);
            purchaseText.Text = Local.Format("사용중");
            remainTimeText.SetActive(true);
            remainTimeText.Text = GuildWarHelper.GetRemainTimeText();
        }

        // The shortage is tested before the running effect, so a player with no piece left is told
        // of the shortage even while the effect lasts.
        if (Client.Game.GetCurrencyCount(currencyItem.Key) < 1)
            return Local.Format("탈라리아의 조각이 부족합니다.");
        return isRunning ? Local.Format("이미 효과가 발동 중입니다.") : null;
    }

    string? PreviewBlessing()
    {
        var hasFallen = Client.Game.DeadHeroInfos.Count > 0;
        // With 3 pieces the slots show 3 and 2. With none left both show the same item, so the
        // preview never falls below zero.
        ShowChange(currencyItem, currencyItem.Count < 1 ? currencyItem : currencyItem.Add(-1));
        // With no fallen hero there is nobody to revive, so both slots are dimmed.
        previousDim.SetActive(!hasFallen);
        nextDim.SetActive(!hasFallen);

        if (currencyItem.Count < 1)
            return Local.Format("축복의 조각이 부족합니다.");
        return hasFallen ? null : Local.Format("사망한 영웅이 없어서 사용이 불가능합니다.");
    }

    void ShowChange(IItem before, IItem after)
    {
        ItemViewFactory.Replace(before, currentPurchaseItemView, ItemViewStyle.Simple);
        ItemViewFactory.Replace(after, purchasedItemView, ItemViewStyle.Simple);
    }

    void Use()
    {
        if (obstacle is not null)
            ShowToast(obstacle);
        else if (Client.SocialLoader.MyGuildWar is null)
            ShowToast(Local.Format("다음 차원의 전장부터 이용 가능합니다."));
        else
            Send();
    }

    void Send()
    {
        // The count is read before the request so that the callback can tell whether a piece was
        // spent. A fall from 3 to 2 brings the revival toast; an unchanged count closes the popup
        // without it.
        var before = Client.Game.GetCurrencyCount(currencyItem.Key);
        // Stops a second click from sending the request again while the first is under way.
        costButton.Object.AllowsInteraction = false;
        this.Run(
            Client.GameHub.UseGuildCurrencyItem(currencyItem),
            () =>
            {
                if (currencyItem is PieceOfBlessing && Client.Game.GetCurrencyCount(currencyItem.Key) < before)
                    ShowToast(Local.Format("신의 축복으로 영웅이 부활했습니다."));
                Close();
            }
        );
    }
}
