/*
 * Lets the player hand over the guild, expel a member, leave or disband, according to role. Push
 * stores the member, OnInitializeView picks the buttons and the question from Client.Guild, and a
 * guild update repeats that choice while the panel is active. Each action goes to the hub through
 * Act or Leave; success closes the panel, and an error leaves it open.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Network;
using Vantrel.Presentation;

namespace Vantrel.UI.GuildViews;

/// <summary>What the player may do to a member: hand over the guild, send the member away, leave or disband.</summary>
public sealed partial class GuildMemberPanel : ComponentView, IEscapable
{
    public void Escape() => ViewStacker.PopView(this);

    Label mainText = null!;
    Button cancelButton = null!;
    Button handOverButton = null!;
    Button banButton = null!;
    Button leaveButton = null!;
    Button disbandButton = null!;
    GuildMember member = new();

    public static GuildMemberPanel Push(SceneObject parent, GuildMember member) =>
        ViewStacker.PushView<GuildMemberPanel>(parent, view => view.member = member);

    protected override void OnCreateView()
    {
        cancelButton.Clicked.SetListener(() => ViewStacker.PopView(this));
        handOverButton.Clicked.SetListener(() =>
            Act(Client.GameHub.ChangeGuildMaster(Client.Guild.GuildId, member.GameId))
        );
        banButton.Clicked.SetListener(() => Act(Client.GameHub.BanGuildMember(Client.Guild.GuildId, member.GameId)));
        leaveButton.Clicked.SetListener(Leave);
        // Disbanding sends the same OutGuild request as leaving; only the button differs.
        disbandButton.Clicked.SetListener(Leave);
    }

    protected override void OnInitializeView()
    {
        var guild = Client.Guild;
        var me = guild.GetGuildMember(Client.Game.User.GameId);
        // Both must hold: the player is in the member list and the guild is joined. The later me!
        // relies on isMember being tested first.
        var isMember = me is not null && guild.IsInGuild;
        var isMaster = isMember && me!.MemberRole == GuildMemberRole.Master;
        var isSelf = isMember && me!.GameId == member.GameId;
        // A master gets hand over and expel on another's row and only disband on the own row; an
        // ordinary member gets only leave. A player outside the guild gets none of the four.
        handOverButton.Object.SetActive(isMaster && !isSelf);
        banButton.Object.SetActive(isMaster && !isSelf);
        leaveButton.Object.SetActive(isMember && !isMaster);
        disbandButton.Object.SetActive(isMaster && isSelf);
        if (isMember)
            mainText.Text =
                !isMaster || isSelf
                    ? Local.Format("{0} 길드에서 탈퇴하시겠습니까?", guild.GuildName)
                    : Local.Format("GuildSettingText", member.NickName, guild.GuildName);
    }

    protected override void OnActiveView(bool active)
    {
        GuildEvents.Listen(active, OnGuildUpdated);
    }

    void OnGuildUpdated()
    {
        if (Client.Guild.IsInGuild)
            OnInitializeView();
    }

    void Act(Task<GuildError> call) =>
        UICanvas.Run(
            call,
            error =>
            {
                if (error == GuildError.Ok)
                    ViewStacker.PopView(this);
                SocialLoader.ShowGuildError(error);
            }
        );

    /// <summary>
    /// Separate from Act because OutGuild answers with an object that carries the error, not with a
    /// bare GuildError.
    /// </summary>
    void Leave() =>
        UICanvas.Run(
            Client.GameHub.OutGuild(Client.Guild.GuildId),
            answer =>
            {
                if (answer.Error == GuildError.Ok)
                    ViewStacker.PopView(this);
                SocialLoader.ShowGuildError(answer.Error);
            }
        );
}
