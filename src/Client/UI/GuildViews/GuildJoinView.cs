/*
 * Shows another guild's details and lets the player apply or withdraw. Push refuses a disbanded
 * guild; otherwise OnInitializeView fills the details and ShowButtons picks the button. Join and
 * Cancel only send the request: the buttons change when the guild push arrives and OnGuildUpdated
 * runs.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Network;
using Vantrel.UI.Common.Toast;

namespace Vantrel.UI.GuildViews;

/// <summary>Another guild's information, with the buttons to apply and to take the request back.</summary>
public sealed partial class GuildJoinView : ComponentView, IEscapable
{
    public void Escape() => ViewStacker.PopView(this);

    /// <summary>
    /// The lowest UnlockedDifficult with which a player may apply.
    /// </summary>
    const int RequiredDifficulty = 3;

    GuildDetailPanel detailPanel = null!;
    Button joinButton = null!;
    Label joinText = null!;
    Button cancelButton = null!;
    Button closeButton = null!;
    Guild guild = new();

    public Guild Guild => guild;

    /// <summary>A guild that is gone cannot be opened: a toast says so, and null comes back.</summary>
    public static GuildJoinView? Push(SceneObject defaultStackerTransform, Guild guild)
    {
        if (!guild.IsInGuild || guild.MemberCount <= 0)
        {
            ToastMessageView.Show(Local.Format("해체된 길드입니다."));
            return null;
        }

        // The callback puts the guild in place for OnInitializeView, which would otherwise draw
        // the blank one from the field.
        return ViewStacker.PushView<GuildJoinView>(defaultStackerTransform, view => view.guild = guild);
    }

    /// <summary>
    /// Swaps the guild in an open view and draws it again, without a new push.
    /// </summary>
    public void ReInitialize(Guild shown)
    {
        guild = shown;
        OnInitializeView();
    }

    protected override void OnCreateView()
    {
        joinButton.Clicked.SetListener(Join);
        cancelButton.Clicked.SetListener(Cancel);
        closeButton.Clicked.SetListener(() => ViewStacker.PopView(this));
    }

    protected override void OnInitializeView()
    {
        detailPanel.ReInitialize(guild);
        joinText.Text = Local.Format(guild.JoinType == GuildJoinType.ManualApproval ? "가입신청" : "가입하기");
        ShowButtons();
    }

    /// <summary>Asking and taking the request back swap as the player's requests change.</summary>
    void ShowButtons()
    {
        var own = Client.Guild;
        // Both buttons depend on this, so a guild on another server, or a player already in a
        // guild, leaves neither showing.
        var mayApply = guild.Server == Client.Game.User.Server && !own.IsInGuild;
        // A null request list compares as not true and counts as no request.
        var isPending = own.JoinRequests?.Exists(request => request.GuildId == guild.GuildId) == true;
        joinButton.Object.SetActive(mayApply && !isPending);
        cancelButton.Object.SetActive(mayApply && isPending);
    }

    protected override void OnActiveView(bool active)
    {
        GuildEvents.Listen(active, OnGuildUpdated);
    }

    /// <summary>Joining this very guild shows it as joined; a new or cancelled request changes only the buttons.</summary>
    void OnGuildUpdated()
    {
        // After joining, the player's own Guild replaces the fetched one, and ShowButtons then
        // hides both buttons because the player is in a guild.
        if (Client.Guild.IsInGuild && Client.Guild.GuildId == guild.GuildId)
            ReInitialize(Client.Guild);
        else
            ShowButtons();
    }

    void Join()
    {
        // The toast names the difficulty below the required one: with 2 unlocked, 2 < 3 refuses
        // and shows the title of difficulty 2, while 3 goes on to the request.
        if (Client.Game.Statistics.UnlockedDifficult < RequiredDifficulty)
        {
            UICanvas.Instance.ToastBox.EnqueueMessage(
                Local.Format(
                    "{0} 난이도를 정복하세요!",
                    Local.Localize(DifficultyInfo.GetTitle(RequiredDifficulty - 1))
                )
            );
            return;
        }

        UICanvas.Run(
            Client.GameHub.RequestJoinGuild(guild.GuildId),
            answer =>
            {
                // Each answer is passed to ShowGuildError, Ok included. The toast below is for
                // manual approval, where success means a request sent rather than a guild joined.
                SocialLoader.ShowGuildError(answer.Error);
                if (answer.Error == GuildError.Ok && guild.JoinType == GuildJoinType.ManualApproval)
                    UICanvas.Instance.ToastBox.EnqueueMessage(Local.Format("가입 신청을 보냈습니다."));
            }
        );
    }

    /// <summary>
    /// The answer is used for errors alone; the apply button returns with the guild push.
    /// </summary>
    void Cancel() => UICanvas.Run(Client.GameHub.CancelJoinRequest(guild.GuildId), SocialLoader.ShowGuildError);
}
