using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Presentation;
using Vantrel.UI.Common;

namespace Vantrel.UI.HeroViews;

/// <summary>
/// Spends free points on one stat while it is held. Each point goes into the local document at once, and the
/// server hears of them in one request after the presses stop.
/// </summary>
public sealed partial class HeroStatButton : ComponentView
{
    const string PressedTrigger = "Pressed";
    const string ActiveFlag = "Active";
    const float RequestDelay = 0.2f;
    const double SoundInterval = 0.1;
    const int ValueSize = 60;
    const int BonusSize = 40;

    Image titleIcon = null!;
    Label titleText = null!;
    Label countText = null!;
    SceneObject plusImage = null!;
    Image recommendImage = null!;
    LongPressButton longPressButton = null!;
    StateAnimator pressAnimator = null!;
    StateAnimator plusAnimator = null!;
    Hero hero = null!;
    StatType statType;
    float abilityStat;
    int unreportedPoints;

    /// <summary>Whether points are spent here that the server has not yet been told of.</summary>
    public bool IsHoldingPoints => unreportedPoints > 0;
    bool isSuspended;
    double previousSoundPlayTime;
    Routine? pendingRequest;
    GameHub? heldHub;

    /// <summary>False keeps the button off whatever points are free. Setting it forgets the unreported points.</summary>
    public bool Interactable
    {
        set
        {
            isSuspended = !value;
            ResetStat();
            UpdateButton();
        }
    }

    bool CanSpend => !isSuspended && hero.Info is not null && hero.CanStatUp(statType, 1);

    public void ReInitialize(Hero hero, StatType statType) =>
        Reinitialize(() => (this.hero, this.statType) = (hero, statType));

    /// <summary>Shows what equipment and buffs add to the hero's own points.</summary>
    public void UpdateCombat(Combat combat)
    {
        abilityStat = (float)CombatStat.Named($"{statType}").Get(combat) - hero.Stat4.Get(statType);
        UpdateCount();
    }

    /// <summary>Forgets the points that the server has not heard of, because the stats are being refunded.</summary>
    public void ResetStat()
    {
        this.StopRoutineWithNull(ref pendingRequest);
        LetGoOfRequests();
        unreportedPoints = 0;
    }

    protected override void OnCreateView()
    {
        longPressButton.OnPressAction.SetListener(SpendPoint);
        longPressButton.OnPressEnd.SetListener(() =>
        {
            this.StopRoutineWithNull(ref pendingRequest);
            pendingRequest = this.RunAfter(RequestDelay, Report);
            HoldBeforeOtherRequests();
        });
    }

    /// <summary>
    /// The points are already spent here. A request asked for while they wait, such as the one that starts the next
    /// room and spends the free points automatically, must find them spent on the server too.
    /// </summary>
    void HoldBeforeOtherRequests()
    {
        if (!Client.IsGameLoaded || heldHub == Client.GameHub)
            return;
        LetGoOfRequests();
        heldHub = Client.GameHub;
        heldHub.Requesting += ReportAtOnce;
    }

    void LetGoOfRequests()
    {
        heldHub?.Requesting -= ReportAtOnce;
        heldHub = null;
    }

    void ReportAtOnce()
    {
        this.StopRoutineWithNull(ref pendingRequest);
        Report();
    }

    protected override void OnInitializeView()
    {
        titleIcon.Sprite = statType.GetSprite();
        titleText.Text = statType.LocalizeTitle();
        var rank = hero
            .HeroBase.GetStats()
            .OrderByDescending(stat => stat.Item2)
            .TakeWhile(stat => stat.Item1 != statType)
            .Count();
        recommendImage.SetActive(rank < HeroColors.Medals.Count);
        recommendImage.Color = HeroColors.Medals.ElementAtOrDefault(rank);
    }

    protected override void OnActiveView(bool active) =>
        hero.SetListener(
            this,
            active,
            change =>
            {
                if (change.Key == nameof(Hero.RemainStat))
                    UpdateButton();
            }
        );

    protected override void OnUpdateView()
    {
        UpdateButton();
        UpdateCount();
    }

    protected override void OnFinalizeView()
    {
        this.StopRoutineWithNull(ref pendingRequest);
        Report();
    }

    void SpendPoint()
    {
        if (!CanSpend)
            return;

        pressAnimator.SetTrigger(PressedTrigger);
        Client.Game.StatUpHero(hero.Info!.DungeonType, hero.Code, statType, 1, recursiveCall: true);
        unreportedPoints++;
        PayloadEventPublisherSettings.TriggerReservedEvents();
        if (Time.Real - previousSoundPlayTime < SoundInterval)
            return;
        previousSoundPlayTime = Time.Real;
        Client.Audio.PlaySound(UISound.StatUpSE);
    }

    void Report()
    {
        LetGoOfRequests();
        var count = unreportedPoints;
        unreportedPoints = 0;
        if (count == 0 || !Client.IsGameLoaded)
            return;

        CoreDebug.Log($"StatType:{statType} Count:{count}");
        Client.GameHub.StatUpHero(hero.Info!.DungeonType, hero.Code, statType, count, executesPayloads: false).Forget();
    }

    void UpdateButton()
    {
        longPressButton.Interactable = CanSpend;
        longPressButton.Image!.Sprite = Face(CanSpend);
        plusImage.SetActive(CanSpend);
        plusAnimator.SetBool(ActiveFlag, CanSpend);
    }

    void UpdateCount() =>
        countText.Text =
            $"{hero.Stat4.Get(statType)}".AddSizeTag(ValueSize)
            + (abilityStat > 0 ? $"+{abilityStat:0.#}".AddSizeTag(BonusSize).AddColorTag(HeroColors.Gained) : "");
}
