using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Presentation;
using Vantrel.UI.Common.Toast;

namespace Vantrel.UI.GuildViews;

/// <summary>A guild seen from inside: its block, its members and, for the master, the guild's settings.</summary>
public sealed partial class GuildDetailPanel : ComponentView, IEscapable
{
    /// <summary>Inside a guild's information, the information closes.</summary>
    public void Escape()
    {
        if (ViewStacker.TryGetStacker(this, out _))
            ViewStacker.PopView(this);
        else
            Object.FindAbove<GuildJoinView>()?.Escape();
    }

    GuildDetail guildDetail = null!;
    SceneObject header = null!;
    SceneObject content = null!;
    Button closeButton = null!;
    Button emblemButton = null!;
    Button introductionButton = null!;
    Button joinTypeButton = null!;
    Button joinRequestButton = null!;
    Button hallButton = null!;
    SceneObject newJoinRequest = null!;
    Guild? guild;
    bool showsOwnGuild;

    public Guild? Guild => guild;

    public static GuildDetailPanel Push(SceneObject parent, Guild guild) =>
        ViewStacker.PushView<GuildDetailPanel>(parent, view => view.guild = guild);

    public static GuildMemberRole RoleIn(Guild? guild) =>
        guild.GetGuildMember(Client.Game.User.GameId)?.MemberRole ?? GuildMemberRole.Normal;

    public void ReInitialize(Guild shown)
    {
        guild = shown;
        OnInitializeView();
    }

    protected override void OnCreateView()
    {
        closeButton.Clicked.SetListener(() => ViewStacker.PopView(this));
        emblemButton.Clicked.SetListener(ChangeEmblem);
        introductionButton.Clicked.SetListener(ChangeIntroduction);
        joinTypeButton.Clicked.SetListener(ChangeJoinType);
        joinRequestButton.Clicked.SetListener(() =>
            GuildJoinRequestListPanel.Push(UICanvas.Instance.DefaultStacker.Object)
        );
        hallButton.Clicked.SetListener(() => GuildHwarangPanel.Push(UICanvas.Instance.DefaultStacker.Object));
    }

    protected override void OnInitializeView()
    {
        header.SetActive(ViewStacker.TryGetStacker(this, out _));
        if (guild is null)
            return;

        guildDetail.ReInitialize(guild);
        showsOwnGuild = guild.GetGuildMember(Client.Game.User.GameId) is not null;
        var isMaster = RoleIn(guild) == GuildMemberRole.Master;
        // Until the guild has its map, the hall is reached from here.
        hallButton.Object.SetActive(showsOwnGuild);
        emblemButton.Object.SetActive(isMaster);
        joinTypeButton.Object.SetActive(isMaster);
        joinRequestButton.Object.SetActive(isMaster);
        // A member sees the master's pen, dimmed; another guild's page offers none.
        introductionButton.Object.SetActive(showsOwnGuild);
        introductionButton.Interactable = isMaster;
        newJoinRequest.SetActive(isMaster && guild.JoinRequests is { Count: > 0 });

        // A count that runs ahead of the list it came with shows the members there are, and no row of an earlier one.
        var members = guild.Members?.Take(guild.MemberCount).ToList() ?? [];
        ReusedRows.Fill<GuildMemberView, GuildMember>(
            content,
            members,
            (row, member) => row.ReInitialize(member),
            member => GuildMemberView.Create(content, member)
        );
    }

    protected override void OnActiveView(bool active)
    {
        GuildEvents.Listen(active, OnGuildUpdated);
    }

    /// <summary>
    /// A panel of the player's own guild closes when the player is in it no more. A panel of another guild,
    /// such as the one inside a guild's information, stays as it is.
    /// </summary>
    void OnGuildUpdated()
    {
        if (!Client.Guild.IsInGuild)
        {
            if (!showsOwnGuild)
                return;
            ViewStacker.PopView(this);
            GuildJoinPanel.Push(UICanvas.Instance.DefaultStacker.Object);
        }
        else if (guild?.GuildId == Client.Guild.GuildId)
            ReInitialize(Client.Guild);
    }

    void ChangeEmblem()
    {
        var guildId = guild!.GuildId;
        GuildEmblemSelectPanel.Push(
            UICanvas.Instance.DefaultStacker.Object,
            guildDetail.EmblemMark,
            guildDetail.EmblemFrame,
            (mark, frame) =>
                UICanvas.Run(Client.GameHub.ChangeGuildEmblem(guildId, mark, frame), SocialLoader.ShowGuildError)
        );
    }

    void ChangeIntroduction() =>
        GuildIntroductionInputPanel.Push(
            UICanvas.Instance.DefaultStacker.Object,
            guild!.Introduction,
            text =>
            {
                if (GuildIntroductionInputPanel.IsTooLong(text))
                    ToastMessageView.Show(Local.Format("소개글이 너무 깁니다."));
                else
                    UICanvas.Run(
                        Client.GameHub.ChangeGuildIntroduction(Client.Guild.GuildId, text),
                        SocialLoader.ShowGuildError
                    );
            }
        );

    /// <summary>The join types take turns.</summary>
    public static GuildJoinType NextJoinType(GuildJoinType type) =>
        (GuildJoinType)(((int)type + 1) % Enum.GetValues<GuildJoinType>().Length);

    void ChangeJoinType() =>
        UICanvas.Run(
            Client.GameHub.ChangeGuildJoinType(guild!.GuildId, NextJoinType(guild.JoinType)),
            SocialLoader.ShowGuildError
        );
}
