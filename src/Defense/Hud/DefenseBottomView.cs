/*
 * Runs the battle's command strip: it turns presses into summons or panels and keeps prices,
 * button states and the myth alert in step with the match. Three flows feed it. Count changes from
 * the match repaint the price, state changes switch the buttons on or off, and entity events
 * maintain the list of hero codes from which the alert is worked out. The match subscriptions are
 * made and dropped in OnActiveView, while entity events arrive through EntityEvent from whoever
 * holds the view as a listener.
 */
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Events;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine.Drawing;
using Vantrel.Framework.Views;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Hud;

/// <summary>Views that follow the match's state.</summary>
public interface IDevelopmentEvent
{
    void OnUpdateBattleState(BattleState battleState);
}

/// <summary>
/// The command strip of the battle: summon, upgrade, myth summon and random summon, the summon price, and the gold
/// and hero counters. It keeps the codes of the heroes on the field, one entry per hero, for the myth panel.
/// </summary>
public sealed partial class DefenseBottomView : ComponentView, IEntityEventListener, IDevelopmentEvent
{
    /// <summary>
    /// The price colour while the gold does not cover it.
    /// </summary>
    static readonly Color Short = new(1, 0, 0, 1);

    GoldCurrencyBar goldCurrencyBar = null!;
    HeroCountView heroCountView = null!;
    AnimationButton buttonSummon = null!;
    AnimationButton enforceButton = null!;
    AnimationButton mythButton = null!;
    AnimationButton gambleButton = null!;
    ShadowText textSummonTitle = null!;
    ShadowText textEnforceTitle = null!;
    ShadowText textMythTitle = null!;
    ShadowText textGambleTitle = null!;
    ShadowText textSummonPrice = null!;
    SceneObject alertMyth = null!;
    /// <summary>
    /// Holds duplicates on purpose, as recipes count copies: two heroes of code A and one of B give
    /// three entries.
    /// </summary>
    readonly List<string> heroes = [];

    public IReadOnlyList<string> Heroes => heroes;

    public bool IsAlertShown => alertMyth.IsActive;

    /// <summary>The random summon button, which the gamble panel keeps clear of its closing press.</summary>
    public SceneObject GambleButton => gambleButton.Object;

    protected override bool AllowsInitOnStart() => true;

    protected override void OnCreateView()
    {
        textSummonTitle.Text = Local.Format("소환");
        textEnforceTitle.Text = Local.Format("Defense_Enforce");
        textMythTitle.Text = Local.Format("신화 소환");
        textGambleTitle.Text = Local.Format("랜덤 소환");
        buttonSummon.SetListener(OnClickSummon);
        enforceButton.SetListener(() => EnforcePanel.Create());
        // Passes the list itself rather than a copy, and needs the canvas to exist when the button
        // is pressed.
        mythButton.SetListener(() => MythPanel.Create(DefenseUICanvas.Instance!.PopupOverlayTransform, heroes));
        gambleButton.SetListener(() => GamblePanel.Create());
        // The commands stay off until OnUpdateBattleState reports a state other than Prepare.
        foreach (var button in new[] { buttonSummon, enforceButton, mythButton, gambleButton })
            button.IsOn = false;
    }

    void OnClickSummon()
    {
        if (GameManager.Instance is not { } match || match.TrySummonHero())
            return;
        // The summon was refused, so the counter to blame shakes: gold if it is below the price,
        // otherwise the hero count.
        if (match.Gold < match.SummonPrice)
            goldCurrencyBar.FailAnimation();
        else
            heroCountView.FailAnimation();
    }

    /// <summary>
    /// Each listener added on activation has its removal below; a new one needs both halves, or a
    /// hidden view would go on being called.
    /// </summary>
    protected override void OnActiveView(bool active)
    {
        if (GameManager.Instance is not { } match)
            return;
        if (active)
        {
            match.Gold.AddListener(OnUpdateCount);
            match.HeroCount.AddListener(OnUpdateCount);
            match.SummonPrice.AddListener(OnUpdateCount);
            match.OnStateChanged += OnUpdateBattleState;
        }
        else
        {
            match.Gold.RemoveListener(OnUpdateCount);
            match.HeroCount.RemoveListener(OnUpdateCount);
            match.SummonPrice.RemoveListener(OnUpdateCount);
            match.OnStateChanged -= OnUpdateBattleState;
        }
    }

    /// <summary>
    /// Adapts the listeners' signature; the passed count is ignored because OnUpdateView reads the
    /// current values from the match.
    /// </summary>
    void OnUpdateCount(int count) => OnUpdateView();

    protected override void OnUpdateView()
    {
        if (GameManager.Instance is not { } match)
            return;
        textSummonPrice.Text = match.SummonPrice.ToString();
        // Gold equal to the price is enough: 20 gold against a price of 20 stays white.
        textSummonPrice.Color = match.Gold < match.SummonPrice ? Short : Color.White;
    }

    public void OnUpdateBattleState(BattleState battleState)
    {
        foreach (var button in new[] { buttonSummon, enforceButton, mythButton, gambleButton })
            button.IsOn = battleState != BattleState.Prepare;
    }

    public void EntityEvent(IEntityEvent entityEvent)
    {
        if (entityEvent.Info.EntityType != EntityType.Hero)
            return;
        var code = entityEvent.Info.Code;
        switch (entityEvent)
        {
            // A new entity stands for its first hero and each later count event for one more, so
            // both add a single entry.
            case HeroCountAdded or EntityCreated:
                heroes.Add(code);
                break;
            case HeroCountRemoved:
                heroes.Remove(code);
                break;
            case EntityRemoved removed:
                // A removed entity takes its whole stack along: with A, B, A, A in the list and a
                // Count of 3 for A, only B is left.
                for (var i = 0; i < removed.Count; i++)
                    heroes.Remove(code);
                break;
            default:
                // Other events leave the list unchanged, so the alert need not be worked out
                // again.
                return;
        }
        alertMyth.SetActive(EnableMythHeroSummon);
    }

    /// <summary>Whether some myth hero that the player owns has its whole recipe on the field.</summary>
    public bool EnableMythHeroSummon
    {
        get
        {
            // Without a loaded game there is no known ownership, and the answer is false.
            var owned = Client.Game?.Defense.MythHeroes;
            if (owned is null)
                return false;
            foreach (var myth in DatabaseManager.Data.DefenseMythBases.Values)
            {
                if (!owned.Contains(myth.Code))
                    continue;
                // Each pair is a hero code and the copies needed. For A twice and B once, a field
                // of A, B fails on A (1 < 2), while A, A, B passes.
                if (myth.GetRecipeHeroes().All(pair => heroes.Count(code => code == pair.Key) >= pair.Value))
                    return true;
            }
            return false;
        }
    }
}
