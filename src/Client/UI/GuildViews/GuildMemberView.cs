/*
 * Shows one guild member as a row and opens what can be done with it. Create makes the view and
 * calls ReInitialize, which may run again to give the row to another member. The portrait asks the
 * server for the arena card, while the detail button opens GuildMemberPanel if MayOpenPanel
 * agrees. While active, the player's own row also follows changes of the profile icon.
 */
using System.Globalization;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Vantrel.UI.JournalViews;
using Vantrel.UI.Profiles;
using Vantrel.UI.RankerViews;

namespace Vantrel.UI.GuildViews;

/// <summary>One member of a guild: portrait, name, role, honour and when last seen.</summary>
public sealed partial class GuildMemberView : ComponentView
{
    ProfileView profileView = null!;
    Label nameText = null!;
    SceneObject masterObject = null!;
    SceneObject memberObject = null!;
    Label scoreText = null!;
    Label connectionText = null!;
    SceneObject honorContainer = null!;
    Button detailButton = null!;
    /// <summary>
    /// The user that was subscribed to, kept so that deactivation reaches the same object even if
    /// Client.Game.User has been replaced.
    /// </summary>
    User? heardUser;

    public GuildMember Member { get; private set; } = new();

    public static GuildMemberView Create(SceneObject parent, GuildMember member)
    {
        var view = CreateView<GuildMemberView>(TemplatePath.UI, parent);
        view.ReInitialize(member);
        return view;
    }

    /// <summary>
    /// LastOnlineTime counts only for a member who is offline; an online one gets the fixed text.
    /// </summary>
    public static string ConnectionText(GuildMember member) =>
        member.IsOnline ? Local.Format("접속중") : JournalViewHelper.GetElapsedTimeString(member.LastOnlineTime);

    /// <summary>The master may act on anyone of the guild; a member only on the member's own row.</summary>
    public static bool MayOpenPanel(GuildMember target)
    {
        var guild = Client.Guild;
        var me = guild.GetGuildMember(Client.Game.User.GameId);
        // The guild ids are compared because the role alone is not enough: a master of guild 5
        // looking at a member of guild 8 gets false.
        return me is not null
            && guild.IsInGuild
            && guild.GuildId == target.GuildId
            && (me.MemberRole == GuildMemberRole.Master || me.GameId == target.GameId);
    }

    public void ReInitialize(GuildMember member)
    {
        Member = member;
        profileView.ReInitialize(member, OpenRanker);
        nameText.Text = member.NickName;
        // Exactly one of the two chips shows; every role other than Master counts as a plain
        // member here.
        masterObject.SetActive(member.MemberRole == GuildMemberRole.Master);
        memberObject.SetActive(member.MemberRole != GuildMemberRole.Master);
        scoreText.Text = member.Honor.ToString(CultureInfo.InvariantCulture);
        connectionText.Text = ConnectionText(member);
        // Offered only where it leads somewhere: a row it cannot act on shows no settings button.
        detailButton.Object.SetActive(MayOpenPanel(member));
        // Emptied first, because a refilled row would otherwise collect one more honour icon with
        // each call.
        Assets.ReleaseChildren(honorContainer);
        CurrencyItemView.CreateWithoutCount(
            new GuildHonor(member.Honor),
            honorContainer,
            ItemViewStyle.Simple | ItemViewStyle.DetailLink
        );
    }

    // The member's ranked card; a member who never fought ranked has none, and the tap does nothing.
    void OpenRanker()
    {
        var gameId = Member.GameId;
        UICanvas.Run(
            Client.GameHub.GetArenaRanker(0, gameId),
            ranker =>
            {
                if (ranker is not null)
                    RankerDetailPanel.Push(
                        UICanvas.Instance.DefaultStacker.Transform,
                        ranker,
                        CombatPreparer.CreateFromHell(ranker.Buffs)
                    );
            }
        );
    }

    protected override void OnCreateView() =>
        detailButton.Clicked.SetListener(() =>
        {
            // Asked again on the tap, since the role or the guild may have changed after the row
            // was filled.
            if (MayOpenPanel(Member))
                GuildMemberPanel.Push(UICanvas.Instance.DefaultStacker.Object, Member);
        });

    protected override void OnActiveView(bool active)
    {
        heardUser = active ? Client.Game.User : heardUser;
        // Only the row with the player's own id subscribes, as the changes heard here are those of
        // the player's user.
        if (Member.GameId == heardUser?.GameId)
            heardUser.SetListener(
                this,
                active,
                change =>
                {
                    if (change.Key == nameof(User.ProfileIcon))
                        profileView.ReInitialize(Client.Game.User.ProfileIcon);
                }
            );
    }
}
