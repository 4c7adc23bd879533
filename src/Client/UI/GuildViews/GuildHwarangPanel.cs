/*
 * Runs the guild hall: shows the guild's points, redraws the crystals, lights the mission alert
 * and opens the other guild popups. While the view is active it listens to guild pushes, to the
 * list of quest scores and to each score in it, and all of these lead to UpdateView. Deactivating
 * takes the listeners off again, which is why the list and its entries are kept in heardScores and
 * heardEntries. The buff button takes the master to the buff list and switches the crystals'
 * explanation for the others.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.GuildQuests;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.MainViews;

namespace Vantrel.UI.GuildViews;

/// <summary>The guild hall: the guild's points, its crystals, and the ways to the missions, the donation and the buffs.</summary>
public sealed partial class GuildHwarangPanel : ComponentView, IEscapable
{
    GuildBuffIconView[] guildBuffIconViews = [];
    SceneObject descriptionView = null!;
    SceneObject questAlertIcon = null!;
    Label pointText = null!;
    Button missionButton = null!;
    Button donationButton = null!;
    Button buffButton = null!;
    Button guildPointButton = null!;
    Button closeButton = null!;
    /// <summary>
    /// Whether the crystals' explanation is open. It starts false, in step with the hidden
    /// description that OnCreateView sets up, and OpenBuffs flips it.
    /// </summary>
    bool isActiveBuffInfo;
    /// <summary>
    /// The list that was listened to last, kept so that the listener comes off that same list even
    /// if Client.Game holds another by then.
    /// </summary>
    ListPayloader<GuildQuestScore>? heardScores;
    /// <summary>
    /// The scores that carry this view's listener; a score in here is not hooked a second time.
    /// </summary>
    readonly List<GuildQuestScore> heardEntries = [];

    public static GuildHwarangPanel Push(SceneObject parent) => ViewStacker.PushView<GuildHwarangPanel>(parent);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        closeButton.Clicked.SetListener(Escape);
        missionButton.Clicked.SetListener(() => GuildQuestItemListView.Push(UICanvas.Instance.DefaultStacker.Object));
        donationButton.Clicked.SetListener(() => DonationConfirmPopup.Push(UICanvas.Instance.DefaultStacker.Object));
        buffButton.Clicked.SetListener(OpenBuffs);
        guildPointButton.Clicked.SetListener(() =>
            ItemDetailViewFactory.CreateOnFullCoverPanel(GuildPoints(), guildPointButton.Object, ItemViewStyle.None)
        );
        // An icon whose code has no buff record is passed over and stays as the layout made it.
        foreach (var icon in guildBuffIconViews)
            if (DataBase.Instance.BuffBases.TryGetValue(icon.Code, out var record))
                icon.ReInitialize(record);
        descriptionView.SetActive(false);
        foreach (var icon in guildBuffIconViews)
            icon.ClickAction(false);
    }

    protected override void OnActiveView(bool active)
    {
        GuildEvents.Listen(active, UpdateView);

        // Activating takes the current list; deactivating keeps the remembered one, so that the
        // call below removes the listener from where it was added.
        heardScores = active ? Client.Game.GuildQuestScores : heardScores;
        heardScores?.SetListener(
            this,
            active,
            change =>
            {
                // A change that brings no new value hooks nothing and just redraws.
                if (change.NewValue is { } added)
                    Hear(added, true);
                UpdateView();
            }
        );
        // Scores already in the list are hooked here, while later ones come through the listener
        // above; Hear drops any that arrive both ways.
        if (active)
            heardScores?.ToList().ForEach(score => Hear(score, true));
        else
        {
            // Clearing after the listeners are off matters: a score left in heardEntries would be
            // skipped by Hear on the next activation and no longer redraw the hall.
            heardEntries.ForEach(score => score.SetListener(this, false, _ => { }));
            heardEntries.Clear();
        }

        if (active)
            UpdateView();
    }

    protected override void OnUpdateView()
    {
        pointText.Text = GuildPoints().GetCountTextWithIcon();
        foreach (var icon in guildBuffIconViews)
            icon.OnGuildUpdated?.Invoke();
        questAlertIcon.SetActive(HudAlerts.HasReachedGuildQuest(Client.Game));
    }

    /// <summary>
    /// Without guild data or a point entry this gives a GuildPoint of zero, so the label and the
    /// detail view have an item to show.
    /// </summary>
    static ICurrencyItem GuildPoints() => Client.Guild.Data?.GetCurrency(nameof(GuildPoint)) ?? new GuildPoint(0);

    void Hear(GuildQuestScore score, bool active)
    {
        if (heardEntries.Contains(score))
            return;
        heardEntries.Add(score);
        score.SetListener(this, active, _ => UpdateView());
    }

    /// <summary>The master chooses a buff; anyone else sees what the crystals give.</summary>
    void OpenBuffs()
    {
        // A player who is not found among the members gives a null role, which does not equal
        // Master and so falls through to the explanation.
        if (GuildHelper.GetGuildMember(Client.Guild, Client.Game.User.GameId)?.MemberRole == GuildMemberRole.Master)
        {
            GuildBuffListView.Push(UICanvas.Instance.DefaultStacker.Object);
            return;
        }

        // The first tap shows the description and passes true to each icon, the second hides it
        // and passes false.
        isActiveBuffInfo = !isActiveBuffInfo;
        descriptionView.SetActive(isActiveBuffInfo);
        foreach (var icon in guildBuffIconViews)
            icon.ClickAction(isActiveBuffInfo);
    }
}
