/*
 * Shows one difficulty and keeps it in step with the player's heroes, progress, hardcore tickets
 * and chosen torment scroll. The owner passes the data and a callback to Reinitialize;
 * OnInitializeView sets what depends on the difficulty alone, and OnUpdateView lists the unmet
 * needs and decides from them whether the button is open. A touch on an open button hands the
 * chosen scroll to the callback, while a dimmed one only plays the refusal. The scroll lives in
 * this button, and both a new pick and a ticket change lead back to an update.
 */
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.World;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.DungeonDeckViews;
using Vantrel.UI.Styling;

namespace Vantrel.Scene.Entrance;

/// <summary>One difficulty, with what it gives and what it still needs. A dimmed one cannot be chosen.</summary>
public sealed partial class DifficultyButton : ComponentView
{
    /// <summary>
    /// The layout binds this name to the shake and OnTouched fires it, so both must use the same
    /// constant.
    /// </summary>
    const string RefuseTrigger = "Refuse";

    Switcher backgroundSwitcher = null!;
    Image icon = null!;
    Label title = null!;
    Label descriptionText = null!;
    SceneObject hardCoreTicketView = null!;
    Label hardCoreTicketCountText = null!;
    Countdown hardCoreTicketTimer = null!;
    SceneObject tormentView = null!;
    Button button = null!;
    StateAnimator animator = null!;
    DifficultyInfo difficultyInfo = null!;
    Action<TormentScroll?>? touchedAction;
    /// <summary>
    /// Null while no scroll is chosen. Reinitialize does not touch it, so the choice outlives a
    /// refresh by the scene.
    /// </summary>
    TormentScroll? tormentScroll;

    /// <summary>
    /// The background switch is the only record of being open: SetButtonInteractable writes it and
    /// OnTouched reads it.
    /// </summary>
    public bool IsOpen => backgroundSwitcher.IsOn;

    static long Tickets => Client.Game.GetCurrencyCount<HardcoreTicket>();

    bool IsHardcore => difficultyInfo.Difficulty == DifficultyInfo.Hardcore;

    /// <summary>
    /// Difficulties are ranked by number: with UnlockedDifficult at 2, difficulties 1 and 2 are
    /// unlocked and 3 is not.
    /// </summary>
    bool IsUnlocked => Client.Game.Statistics.UnlockedDifficult >= difficultyInfo.Difficulty;

    public void Reinitialize(DifficultyInfo difficultyInfo, Action<TormentScroll?>? touchedAction) =>
        Reinitialize(() => (this.difficultyInfo, this.touchedAction) = (difficultyInfo, touchedAction));

    /// <summary>
    /// The Button itself is not disabled when the view is dimmed, so its clicks still reach
    /// OnTouched, which answers them with the shake.
    /// </summary>
    protected override void OnCreateView() => button.Clicked.SetListener(OnTouched);

    protected override void OnInitializeView()
    {
        title.Text = Local.Localize(difficultyInfo.Title);
        if (IsHardcore)
            hardCoreTicketTimer.Reinitialize(GetTimeToNextTicket);
    }

    /// <summary>
    /// Tickets decide both whether hardcore is open and whether the count or the countdown shows,
    /// so a change of tickets needs a full update. With no game held, nothing is registered or
    /// removed.
    /// </summary>
    protected override void OnActiveView(bool active) =>
        Client.Game?.Currencies.SetListener(
            this,
            active,
            change =>
            {
                if (change.NewValue is HardcoreTicket)
                    UpdateView();
            }
        );

    protected override void OnUpdateView()
    {
        // The chosen scroll may have been salvaged since.
        if (tormentScroll is not null && !Client.Game.TormentScrolls.ContainsKey(tormentScroll.Key))
            tormentScroll = null;

        // Openness is settled before the bonus line joins the list. That line is no obstacle, and
        // if it were counted, a difficulty with a bonus would stay dimmed. A missing hardcore
        // ticket adds no line; the countdown shows it instead.
        var lines = GetUnmetNeeds().ToList();
        SetButtonInteractable(lines.Count == 0 && (!IsHardcore || Tickets > 0));
        if (difficultyInfo.EquipFindBonus > 0)
            lines.Add(
                Local
                    .Format("마법 아이템 발견 확률 +{0:P}", difficultyInfo.EquipFindBonus)
                    .AddColorTag(EquipGrade.Legendary.GetDisplayColor())
            );
        descriptionText.Text = string.Join('\n', lines);
        descriptionText.SetActive(lines.Count > 0);
    }

    static TimeSpan GetTimeToNextTicket()
    {
        // The reset is a time of the server's region, so the UTC time must be converted before the
        // subtraction. If the content day is midnight of day D and the reset hour is 4, the reset
        // is 04:00 on D+1, and at 22:00 region time on D six hours remain.
        var now = Clock.UtcNow;
        var reset = Client.Game.GetContentDay(now).AddDays(1).AddHours(DataBase.ContentResetRegionHour);
        return reset - Client.Game.User.ServerRegion.ConvertToRegionTime(now);
    }

    /// <summary>
    /// Yields one line for each need not yet met; an empty result means that heroes and progress
    /// suffice. Tickets are judged by the caller.
    /// </summary>
    IEnumerable<string> GetUnmetNeeds()
    {
        // A chosen scroll adds to the hero count: a difficulty that needs 10 with a scroll that
        // needs 5 asks for 15, in the test and in the text alike.
        var needed = difficultyInfo.RequiredHeroCountToUnlock + (tormentScroll?.RequiredHeroCountToDeck ?? 0);
        if (Client.Game.GetHeroInfos(DungeonType.Stage).Count(info => info.Hero.IsUnlock) < needed)
            yield return Local.Format("영웅카드 {0}개 필요", needed);
        // What has to be cleared is the difficulty just below, so a locked 3 names the title of 2.
        if (!IsUnlocked)
            yield return Local.Format(
                "{0} 난이도 클리어 필요",
                Local.Localize(DifficultyInfo.GetTitle(difficultyInfo.Difficulty - 1))
            );
    }

    void SetButtonInteractable(bool interactable)
    {
        var takesScroll = difficultyInfo.Difficulty == DifficultyInfo.Hell;
        // The scroll item is created anew on each update, so the former one must be released first
        // or the items would pile up in the slot.
        Assets.ReleaseChildren(tormentView);
        tormentView.SetActive(takesScroll);
        if (takesScroll)
            CollectionTormentScrollItemView.Create(tormentView, false, tormentScroll, _ => PickScroll());

        hardCoreTicketView.SetActive(IsHardcore);
        // Only the held count gets the bright text colour; the slash and the maximum keep the
        // muted one from the layout. At zero tickets the count gives way to the countdown.
        hardCoreTicketCountText.Text = $"{$"{Tickets}".AddColorTag(Theme.Text)}/{HardcoreTicket.MaxCount}";
        hardCoreTicketCountText.SetActive(Tickets > 0);
        hardCoreTicketTimer.Object.SetActive(Tickets == 0);

        icon.Color = interactable ? Color.White : Theme.Grey;
        title.Color = descriptionText.Color = interactable ? Theme.Text : Theme.Muted;
        backgroundSwitcher.IsOn = interactable;
    }

    void OnTouched()
    {
        if (IsOpen)
            touchedAction?.Invoke(tormentScroll);
        else
            animator.SetTrigger(RefuseTrigger);
    }

    void PickScroll()
    {
        // This tests the unlock and not IsOpen: a button may be dimmed because the chosen scroll
        // asks for too many heroes, and the player must still be able to pick another one.
        if (!IsUnlocked)
        {
            ConfirmPopup.CreateWithOk(
                Local.Format("악몽을 정복하면 고행의 두루마리를 사용하여 고행 던전을 열 수 있습니다.")
            );
            return;
        }

        // The pick changes the number of heroes needed, so the view is updated as soon as the list
        // reports it.
        CollectionTormentScrollListView.Push(
            UICanvas.Instance.DefaultStacker.Transform,
            tormentScroll,
            chosen =>
            {
                tormentScroll = chosen;
                UpdateView();
            }
        );
    }
}
