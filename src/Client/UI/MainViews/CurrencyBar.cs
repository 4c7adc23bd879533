using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.UI.Common;
using Vantrel.UI.MailViews;
using Vantrel.UI.MarketViews;
using Vantrel.UI.SettingViews;
using Vantrel.UI.Tutorials;

namespace Vantrel.UI.MainViews;

/// <summary>
/// The strip across the top of every scene: three currencies, the market, mail and settings buttons, and the
/// countdown of the current decision. It stays out of sight while no game is loaded.
/// </summary>
public sealed partial class CurrencyBar : HudView
{
    readonly Stack<BarType> barStack = new();
    SceneObject contents = null!;
    Image decisionTimerImage = null!;
    CurrencyBarItemView[] slots = null!;
    Button marketButton = null!;
    Button mailBoxButton = null!;
    Button settingButton = null!;
    SceneObject marketAlertIcon = null!;
    SceneObject mailAlertIcon = null!;
    LockTutorial marketLockTutorial = null!;
    ComponentView? lastRootPanel;

    /// <summary>The currency sets asked for, the one shown first.</summary>
    public IReadOnlyCollection<BarType> BarTypes => barStack;

    public void PushBarType(BarType type)
    {
        barStack.Push(type);
        UpdateCurrencyBar();
    }

    public void PopBarType()
    {
        if (barStack.TryPop(out _))
            UpdateCurrencyBar();
    }

    /// <summary>Pops down to and including a type, or everything when it is not stacked. It does not redraw.</summary>
    public void PopBarType(BarType type)
    {
        while (barStack.TryPop(out var top) && top != type) { }
    }

    public void UpdateCurrencyBar()
    {
        if (!Client.IsGameLoaded)
            return;
        foreach (var (slot, currency) in slots.Zip(CurrenciesOf(barStack.FirstOrDefault())))
            slot.Reinitialize(currency);
    }

    public void UpdateTimerBar(float fillAmount, Color color) =>
        (decisionTimerImage.FillAmount, decisionTimerImage.Color) = (fillAmount, color);

    /// <summary>Where a flying reward lands, when a slot shows its currency.</summary>
    public bool TryGetPocketPosition(ICurrencyItem item, out Vector2 position)
    {
        var slot = slots.FirstOrDefault(slot => slot.DefaultCurrency?.GetType() == item.GetType());
        position = slot?.IconPosition ?? Vector2.Zero;
        return slot is not null;
    }

    /// <summary>Opens the market on its gems, where the stones of a rebirth are sold.</summary>
    public void ShowMarketPanel() => ShowMarketPanel<MarketGemPanel>();

    /// <summary>Opens the market in place of the panel that the bar opened last, on the tab of that root panel.</summary>
    public void ShowMarketPanel<T>()
        where T : ComponentView => OpenMarket().SelectTab<T>();

    protected override void OnCreateView()
    {
        marketButton.Clicked.SetListener(() => OpenMarket());
        mailBoxButton.Clicked.SetListener(ShowMailPanel);
        settingButton.Clicked.SetListener(ShowSettingPanel);
    }

    protected override void OnInitializeView()
    {
        contents.SetActive(true);
        UpdateCurrencyBar();
        marketLockTutorial.Initialize(
            TutorialCode.MarketButton,
            () => Game.IsOpen(Feature.Market),
            () => LockHints.Show(Feature.Market)
        );
    }

    protected override void OnActiveView(bool active)
    {
        var social = Client.SocialLoader;
        social.OnReceivedNotifyData -= UpdateMailAlert;
        social.OnUpdatedMailBox -= UpdateMailAlert;
        social.OnGuildUpdated -= UpdateView;
        if (active)
        {
            social.OnReceivedNotifyData += UpdateMailAlert;
            social.OnUpdatedMailBox += UpdateMailAlert;
            social.OnGuildUpdated += UpdateView;
        }

        Game.RewardedMails.SetListener(this, active, _ => UpdateMailAlert());
        Game.MarketProducts.SetListener(
            this,
            active,
            change =>
            {
                if (change.Command == DictionaryCommand.Set && change.NewValue.ProductBase.CostItem is AdsCoupon)
                    UpdateAdsAlert();
            }
        );
        Game.Dungeon.SetPropertyListener(this, active, UpdateMarketLock, nameof(Dungeon.CurrentRoomKey));
    }

    protected override void OnUpdateView()
    {
        UpdateMailAlert();
        UpdateAdsAlert();
        UpdateMarketLock();
    }

    static ICurrencyItem[] CurrenciesOf(BarType type) =>
        type switch
        {
            BarType.SpecialMarket => [new HonorCoin(0), new PrismStone(0), new Diamond(0)],
            BarType.Stella => [new Gold(0), new SoulCrystal(0), new Diamond(0)],
            BarType.GuildWar => [new SymbolOfConquest(0), new SymbolOfProtection(0), new Diamond(0)],
            BarType.GuildMarket => [new GuildHonor(0), new PrismStone(0), new Diamond(0)],
            _ => [new Gold(0), new TimeStone(0), new Diamond(0)],
        };

    MarketPanel OpenMarket() =>
        (MarketPanel)ReplaceRootPanel(parent => MarketPanel.Push(parent, activeDestructionView: true));

    void ShowSettingPanel() => ReplaceRootPanel(SettingPanel.Push);

    void ShowMailPanel() => ReplaceRootPanel(MailPanel.Push);

    /// <summary>The bar's panels take each other's place rather than pile up.</summary>
    ComponentView ReplaceRootPanel(Func<SceneObject, ComponentView> push)
    {
        var stacker = UICanvas.Instance.DefaultStacker;
        if (stacker.GetViews().Contains(lastRootPanel))
            stacker.PopView(lastRootPanel);
        return lastRootPanel = push(stacker.Transform);
    }

    void UpdateMailAlert() => mailAlertIcon.SetActive(Client.IsGameLoaded && Client.SocialLoader.HasUnreadMail);

    void UpdateAdsAlert() => marketAlertIcon.SetActive(HudAlerts.HasAdOffer(Game));

    void UpdateMarketLock()
    {
        marketLockTutorial.UpdateState();
        marketButton.ShowAvailability();
    }
}
