/*
 * Shows one black market product and carries its purchase from tap to reward. Create hands over
 * the key, the product and a callback; initialisation builds the picture and title, updates set
 * locks and limits, and each frame rewrites the countdown. A tap goes through Buy, which checks
 * cost and limits and asks for confirmation, then Confirm, which opens the secret box panel or
 * sends the key to the server. The static helpers hold the rules for price, lock and time, so that
 * the display and the purchase judge by the same ones.
 */
using System.Globalization;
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
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.Common.SecretBox;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.GuildWarViews;

/// <summary>A product of the black market that is no skin, with its price, its limits and its countdown.</summary>
public sealed partial class GuildWarMarketItemView : ComponentView
{
    /// <summary>
    /// The stash row counts up to this: at 19 bought it still sells and shows 19/20, at 20 the
    /// button is disabled and Buy refuses.
    /// </summary>
    public const int MaxStashPurchases = 20;
    /// <summary>
    /// The key of the scroll's entry in the game's GuildWarProductTime, from which its lock is
    /// counted.
    /// </summary>
    public const string TormentScrollKey = "TormentScroll";

    /// <summary>What a bought guild honour flies in as, whatever the product holds.</summary>
    const int HonorFlyIn = 20;
    const float SecretBoxIconSize = 311;
    const float StashIconDrop = 50;
    static readonly Color SoldOutTint = new(0.5f, 0.5f, 0.5f, 1);
    /// <summary>
    /// How long the scroll stays locked after its recorded time.
    /// </summary>
    static readonly TimeSpan ScrollLock = TimeSpan.FromDays(1);

    SceneObject itemContainer = null!;
    Image backgroundImage = null!;
    SceneObject canvasGroup = null!;
    Label costText = null!;
    SceneObject complete = null!;
    Label completeCostText = null!;
    Button buyButton = null!;
    SceneObject stash = null!;
    SceneObject costNotEnough = null!;
    Label titleText = null!;
    Label countText = null!;
    SceneObject locked = null!;
    Label timeText = null!;
    /// <summary>
    /// Names the product to the server in Confirm and finds the stash's purchase count in
    /// GuildWarProducts.
    /// </summary>
    string key = "";
    StoreProduct storeProduct = null!;
    /// <summary>
    /// Runs after a purchase that returned a bundle, and is passed on to the secret box panel. The
    /// market panel gives its UpdateView here.
    /// </summary>
    Action? confirmedAction;
    /// <summary>
    /// Owned by this view and released before a new one is made.
    /// </summary>
    IItemView? saleItemView;
    /// <summary>
    /// Kept so that deactivation removes the listeners from the game they were added to, even if
    /// Client.Game is another one by then.
    /// </summary>
    Game? heardGame;

    public string Key => key;

    public bool Interactable
    {
        get => canvasGroup.AllowsInteraction;
        set => canvasGroup.AllowsInteraction = value;
    }

    /// <summary>
    /// The fields are set in the callback because OnCreateView already reads storeProduct.
    /// </summary>
    public static GuildWarMarketItemView Create(
        string key,
        StoreProduct storeProduct,
        SceneObject parent,
        Action? confirmedAction
    ) =>
        CreateView<GuildWarMarketItemView>(
            TemplatePath.UI,
            parent,
            view => (view.key, view.storeProduct, view.confirmedAction) = (key, storeProduct, confirmedAction)
        );

    /// <summary>The honour that the player holds in the guild: the member's own, not the guild's.</summary>
    public static long BuyerHonor() =>
        Client.Guild.Members?.Find(member => member.GameId == Client.Game.User.GameId)?.Honor ?? 0;

    /// <summary>
    /// Prisms are checked against the game's currencies and honour against the member's own, where
    /// an equal amount is enough: 100 held pays a cost of 100. Any other cost, null included,
    /// counts as affordable here.
    /// </summary>
    public static bool IsEnough(ICurrencyItem? cost) =>
        cost switch
        {
            PrismStone => Client.Game.IsEnoughCurrency(cost),
            GuildHonor honor => BuyerHonor() >= honor.Count,
            _ => true,
        };

    /// <summary>
    /// These pieces are the goods that IsMarketCorrupted takes off sale; null is not one of them.
    /// </summary>
    public static bool IsWarPiece(IItem? item) =>
        item is PieceOfBlessing or PieceOfConquest or PieceOfNepenthes or PieceOfTalaria;

    /// <summary>A market destroyed in the last war keeps its pieces off the shelf until the next war begins.</summary>
    public static bool IsMarketCorrupted() =>
        Client.SocialLoader.MyGuildWar is { State: GuildWarState.Defense, PreviousMarketCorrupted: true };

    /// <summary>
    /// Recorded time plus one day, less now, and not below zero: a record six hours old leaves 18
    /// hours. Without a record, DateTime.MinValue puts the end far in the past, so the result is
    /// zero and the scroll is unlocked.
    /// </summary>
    public static TimeSpan ScrollTimeLeft(Game game, DateTime utcNow) =>
        Max(game.GuildWarProductTime.GetValueOrDefault(TormentScrollKey, DateTime.MinValue) + ScrollLock - utcNow);

    /// <summary>The time to the change of phase that renews an ordinary product, counted from 06:00 UTC.</summary>
    public static TimeSpan PhaseTimeLeft(DateTime utcNow)
    {
        var fiveToday = utcNow.Date.AddHours(5);
        var isEarly = utcNow.Hour < 6;
        var end = utcNow.DayOfWeek switch
        {
            DayOfWeek.Monday or DayOfWeek.Wednesday or DayOfWeek.Friday => isEarly ? fiveToday : utcNow,
            DayOfWeek.Tuesday or DayOfWeek.Thursday => isEarly ? utcNow : fiveToday.AddDays(1),
            DayOfWeek.Saturday => fiveToday.AddDays(2),
            _ => fiveToday.AddDays(1),
        };
        return Max(end - utcNow);
    }

    /// <summary>
    /// The hh part holds the hours within a day and leaves out whole days, so this suits spans
    /// under 24 hours: 26 hours would read 02:00:00.
    /// </summary>
    public static string ClockText(TimeSpan span) =>
        string.Format(CultureInfo.InvariantCulture, "{0:hh\\:mm\\:ss}", span);

    /// <summary>
    /// Takes the total hours, so days are carried into them: 2 days, 3 hours and 5 minutes read
    /// 51:05. Seconds are cut off, not rounded.
    /// </summary>
    public static string HoursText(TimeSpan span) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", (int)span.TotalHours, span.Minutes);

    protected override void OnCreateView()
    {
        if (storeProduct.CostItem is { } cost)
            costText.Text = cost.GetCountTextWithIcon();
        completeCostText.Text = Local.Format("구매 완료");
        buyButton.Clicked.SetListener(Buy);
    }

    protected override void OnInitializeView()
    {
        // On a repeated initialisation the former picture would otherwise stay in the container
        // under the new one.
        if (saleItemView is not null)
            Assets.ReleaseInstance(saleItemView.SceneObject);
        var sale = storeProduct.SaleItem;
        stash.SetActive(sale is CustomItem { Code: CustomItemCode.Stash });
        saleItemView = ItemViewFactory.Create(sale, itemContainer, ItemViewStyle.DetailLink);
        if (sale is CustomItem { Code: CustomItemCode.SecretBox })
            saleItemView.SceneObject.Size(SecretBoxIconSize);
        else if (sale is CustomItem { Code: CustomItemCode.Stash })
            saleItemView.SceneObject.At(Anchor.Center, 0, -StashIconDrop);
        // The confirmation popup repeats this title. For the stash, OnUpdateView later replaces it
        // with one that ends in +1.
        titleText.Text = sale switch
        {
            ICurrencyItem currency => currency.LocalizeTitle(),
            CustomItem custom => custom.LocalizeTitle(),
            TormentScrollDice => Local.Format("고행의 두루마리"),
            _ => "",
        };
        // Hidden for all goods; the stash case in OnUpdateView turns it on again.
        countText.Object.SetActive(false);
        WriteTime();
    }

    protected override void OnActiveView(bool active)
    {
        // Reads the current game when activated and keeps the old one when deactivated, so each
        // listener is removed where it was added.
        heardGame = active ? Client.Game : heardGame;
        heardGame?.Currencies.SetListener(this, active, _ => UpdatePriceMark());
        heardGame?.MarketProducts.SetListener(this, active, _ => UpdateView());
        storeProduct.SetListener(this, active, _ => UpdateView());
        // Honour belongs to the guild's member data, not to the game's currencies, so its changes
        // arrive by this event. Each activation needs its matching removal, or the event would
        // keep calling this view.
        if (active)
            Client.SocialLoader.OnGuildUpdated += UpdatePriceMark;
        else
            Client.SocialLoader.OnGuildUpdated -= UpdatePriceMark;
    }

    protected override void OnUpdateView()
    {
        var game = Client.Game;
        switch (storeProduct.SaleItem)
        {
            // Locked when no box is left. If the product is absent, the lock stays as it was.
            case CustomItem { Code: CustomItemCode.SecretBox }:
                if (SecretBoxProduct() is { } box)
                    locked.SetActive(box.Count < 1);
                break;
            case CustomItem { Code: CustomItemCode.Stash }:
                // The count defaults to 0 before the first purchase. It drives the counter, the
                // swap of price and sold-out text, and the button, so these agree with one
                // another.
                var bought = game.GuildWarProducts.GetValueOrDefault(key);
                titleText.Text = Local.Format("보관함") + " +1";
                countText.Object.SetActive(true);
                countText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", bought, MaxStashPurchases);
                complete.SetActive(bought >= MaxStashPurchases);
                costText.Object.SetActive(bought < MaxStashPurchases);
                buyButton.Interactable = bought < MaxStashPurchases;
                break;
            case var piece when IsWarPiece(piece):
                locked.SetActive(IsMarketCorrupted());
                break;
            // The lock is judged here, on an update, and not in OnFrame, which rewrites the time
            // alone.
            case TormentScrollDice:
                locked.SetActive(ScrollTimeLeft(game, DateTimeHelper.ServerNow) > TimeSpan.Zero);
                break;
        }

        backgroundImage.Color = storeProduct.IsSoldOut ? SoldOutTint : Color.White;
        // Comes after the switch because the mark depends on whether the stash case has just shown
        // the sold-out text.
        UpdatePriceMark();
    }

    protected override void OnFrame() => WriteTime();

    static MarketProduct? SecretBoxProduct() =>
        Client.Game.MarketProducts.GetValueOrDefault(MarketProductCode.secret_box);

    static TimeSpan Max(TimeSpan span) => span > TimeSpan.Zero ? span : TimeSpan.Zero;

    /// <summary>
    /// A row that already shows the sold-out text gets no mark, whatever the player can pay.
    /// </summary>
    void UpdatePriceMark() => costNotEnough.SetActive(!complete.IsActive && !IsEnough(storeProduct.CostItem));

    void WriteTime()
    {
        // Both OnInitializeView and OnFrame come here, and nothing is written until the view
        // counts as initialised.
        if (!IsInitialized)
            return;
        // The scroll counts down its own lock, custom items the secret box product's remaining
        // seconds, and the rest the phase. Seconds below zero become 0, and without a box product
        // the text is blank.
        timeText.Text = storeProduct.SaleItem switch
        {
            TormentScrollDice => ClockText(ScrollTimeLeft(Client.Game, DateTimeHelper.ServerNow)),
            CustomItem => SecretBoxProduct() is { } box
                ? ClockText(TimeSpan.FromSeconds(Math.Max(0, (double)box.GetRemainSeconds())))
                : "",
            _ => HoursText(PhaseTimeLeft(DateTimeHelper.ServerNow)),
        };
    }

    void Buy()
    {
        var game = Client.Game;
        var sale = storeProduct.SaleItem;
        // Ends without a message; the cover over the price already shows that the cost is too
        // high.
        if (!IsEnough(storeProduct.CostItem))
            return;
        // The first matching arm gives the message, and null lets the purchase go on. The limits
        // are checked again here because game data may have changed since the tile was last drawn.
        var refusal = sale switch
        {
            TormentScrollDice when game.TormentScrolls.Count >= game.GetTormentScrollMaxCount() =>
                "보관함이 가득 찼습니다.",
            Skin skin when game.SkinCodes.Contains(skin.Code) => "이미 보유하고 있습니다.",
            CustomItem { Code: CustomItemCode.Stash }
                when game.GuildWarProducts.GetValueOrDefault(key) >= MaxStashPurchases => "더 이상 구매할 수 없습니다.",
            _ when IsWarPiece(sale) && IsMarketCorrupted() => "암시장이 파괴되었습니다.",
            _ => null,
        };
        if (refusal is not null)
        {
            ToastMessageView.Create(Local.Format(refusal), UICanvas.Instance.OverlayPanel, 1);
            return;
        }

        // The confirmation names the goods, whose icon alone is hard to tell from the others'.
        CostConfirmPopup.Push(
            UICanvas.Instance.FullCoverPanel,
            titleText.Text + "\n" + Local.Format("구매하시겠습니까?"),
            storeProduct.CostItem,
            [sale],
            yes =>
            {
                // The balance can change while the popup is open, so the cost is checked a second
                // time after a yes.
                if (yes && IsEnough(storeProduct.CostItem))
                    Confirm();
            }
        );
    }

    void Confirm()
    {
        // The secret box panel takes over the purchase and receives the callback, so the request
        // below must not be sent as well.
        if (storeProduct.SaleItem is CustomItem { Code: CustomItemCode.SecretBox })
        {
            SecretBoxOpenerPanel.Push(
                UICanvas.Instance.FullCoverPanel,
                CustomItemCode.SecretBox,
                fromBox: false,
                confirmedAction
            );
            return;
        }

        // Read before the request, since the tile may be gone from the list when the answer
        // arrives.
        var position = Object.WorldPosition;
        // On the canvas, so that the fly-in still comes when the list has been rebuilt meanwhile.
        UICanvas.Instance.Run(
            Client.GameHub.BuyGuildStoreProduct(key),
            bundle =>
            {
                // Without a bundle there is nothing to show, and the callback is skipped too.
                if (bundle is null)
                    return;
                if (storeProduct.SaleItem is GuildHonor)
                    RewardEffect.Create([new GuildHonor(HonorFlyIn)], UICanvas.Instance.OverlayPanel, position);
                else
                    RewardEffect.CreateSingle(BoughtItem(bundle), UICanvas.Instance.OverlayPanel, position);
                confirmedAction?.Invoke();
            }
        );
    }

    /// <summary>
    /// Picks the first ObjectSet payload whose data is an item. Payloads with other commands or
    /// other data are passed over, and a missing or unmatched list gives null.
    /// </summary>
    static IItem? BoughtItem(PayloadBundle bundle) =>
        (bundle.Payloads ?? [])
            .Where(payload => payload.GetCommand() == Payload.Command.ObjectSet)
            .Select(payload => payload.Data)
            .OfType<IItem>()
            .FirstOrDefault();
}
