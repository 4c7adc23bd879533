/*
 * Shows the amount of one currency and animates its rise. Reinitialize sets the currency, which
 * must happen before the slot is used, and OnActiveView takes the starting count and subscribes to
 * the sources of changes. These reach CountTo, which jumps to the new count or starts a routine
 * that moves currentCount up to targetCount. For guild war symbols, OnUpdateView may take the
 * figure from the war instead.
 */
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.UI.MainViews;

/// <summary>The player's amount of one currency, which counts up when it grows.</summary>
public sealed partial class CurrencyBarItemView : ComponentView
{
    const string Bounce = "Bounce";
    /// <summary>
    /// A rise is split into about ten steps of 0.03 seconds, so it lasts some 0.3 seconds whatever
    /// its size.
    /// </summary>
    const float CountSteps = 10;
    const float StepSeconds = 0.03f;

    Image icon = null!;
    Button button = null!;
    Label countText = null!;
    StateAnimator animator = null!;
    Game game = null!;
    /// <summary>
    /// The figure on display, which trails targetCount while the routine runs.
    /// </summary>
    long currentCount;
    long targetCount;
    Routine? countUp;

    /// <summary>The kind of currency shown; null until the slot is given one.</summary>
    public ICurrencyItem? DefaultCurrency { get; private set; }

    public Vector2 IconPosition => icon.Object.WorldPosition;

    ICurrencyItem Currency => DefaultCurrency!;

    long GuildHonor => Client.Guild.Members?.Find(member => member.GameId == game.User.GameId)?.Honor ?? 0;

    public void Reinitialize<T>()
        where T : ICurrencyItem => Reinitialize((ICurrencyItem)Client.Game.GetCurrency<T>());

    /// <summary>
    /// Adding the negated count leaves an amount of zero, so that Currency.Add(n) later yields
    /// exactly n.
    /// </summary>
    public void Reinitialize(ICurrencyItem currency) =>
        Reinitialize(() => DefaultCurrency = (ICurrencyItem)currency.Add(-currency.Count));

    /// <summary>
    /// Passes targetCount, so a click during the count shows the final amount.
    /// </summary>
    protected override void OnCreateView() =>
        button.Clicked.SetListener(() =>
            ItemDetailViewFactory.CreateOnFullCoverPanel(Currency.Add(targetCount), button.Object, ItemViewStyle.None)
        );

    protected override void OnInitializeView() => icon.Sprite = Currency.GetSprite();

    protected override void OnActiveView(bool active)
    {
        this.StopRoutineWithNull(ref countUp);
        if (active)
        {
            game = Client.Game;
            // Both counts start equal, so the slot opens on its amount without counting up. Guild
            // honor is read from the player's member record, not from the game's currencies.
            currentCount = targetCount = Currency is GuildHonor ? GuildHonor : game.GetCurrencyCount(Currency.Key);
        }

        game.Currencies.SetListener(
            this,
            active,
            change =>
            {
                if (change.Key == Currency.Key)
                    CountTo(change.NewValue?.Count ?? 0);
            }
        );

        var social = Client.SocialLoader;
        // Removing the handlers first keeps a repeated activation from subscribing twice.
        social.OnGuildUpdated -= OnGuildUpdated;
        social.OnGuildWarUpdated -= UpdateView;
        if (active && Currency is GuildHonor)
            social.OnGuildUpdated += OnGuildUpdated;
        if (active && Currency is (SymbolOfConquest or SymbolOfProtection))
            social.OnGuildWarUpdated += UpdateView;
    }

    protected override void OnUpdateView()
    {
        // A war count is shown at once, and targetCount follows it so that the detail view agrees.
        if (GetWarCount() is { } count)
            countText.Text = (targetCount = count).ToString();
        else
            countText.Text = ((ICurrencyItem)Currency.Add(currentCount)).GetCountText(isAbs: true);
    }

    /// <summary>What the guild war, and not the document, says of a symbol.</summary>
    long? GetWarCount()
    {
        if (Currency is not (SymbolOfConquest or SymbolOfProtection))
            return null;
        // True when there is no war or its state is Defense; both symbols then show zero.
        if (Client.SocialLoader.MyGuildWar is not { State: not GuildWarState.Defense } war)
            return 0;
        // Null sends the caller back to the ordinary count.
        if (Currency is SymbolOfConquest)
            return null;
        return war.Buildings.Find(building => building.Defender == game.User.GameId) is { } defended
            ? defended.DefenseCount + war.GetShieldCount(defended.Type)
            : 0;
    }

    void OnGuildUpdated() => CountTo(GuildHonor);

    void CountTo(long count)
    {
        this.StopRoutineWithNull(ref countUp);
        targetCount = count;
        // A fall, an equal count or a slot out of sight is set without animation.
        if (currentCount >= count || !Object.IsActiveInTree)
        {
            currentCount = count;
            UpdateView();
            return;
        }

        // Rounding up keeps the step at least 1, without which a small rise would never end. From
        // 100 to 125 the step is 3, and the ninth step is capped at 125.
        var step = (long)MathF.Ceiling((count - currentCount) / CountSteps);
        animator.SetTrigger(Bounce);
        countUp = this.RunEvery(0, StepSeconds, () => CountUp(step));
    }

    void CountUp(long step)
    {
        // The cap makes the count land exactly on the target, which the test that stops the
        // routine needs.
        currentCount = Math.Min(currentCount + step, targetCount);
        UpdateView();
        if (currentCount == targetCount)
            this.StopRoutineWithNull(ref countUp);
    }
}
