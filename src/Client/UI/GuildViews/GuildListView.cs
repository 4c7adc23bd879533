/*
 * Shows one guild as a tappable row and passes it to the handler given at creation. ReInitialize
 * can be called again with another guild, which is how GuildListPanel reuses its rows.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;

namespace Vantrel.UI.GuildViews;

/// <summary>One guild in a list: its emblem, name, members and how it takes new ones.</summary>
public sealed partial class GuildListView : ComponentView
{
    /// <summary>
    /// The number after the slash in the member count: three members read as 3/5.
    /// </summary>
    public const int MaxMembers = 5;

    Label nameText = null!;
    Label memberCountText = null!;
    Label joinTypeText = null!;
    GuildEmblemView emblemView = null!;
    Button detailButton = null!;
    Action<Guild>? onClick;

    public Guild Guild { get; private set; } = new();

    public static GuildListView Create(SceneObject parent, Guild guild, Action<Guild>? onClick)
    {
        // The handler is set while the view is created, and the labels are filled after that,
        // since ReInitialize needs the controls from Layout.
        var view = CreateView<GuildListView>(TemplatePath.UI, parent, view => view.onClick = onClick);
        view.ReInitialize(guild);
        return view;
    }

    public static string JoinTypeText(GuildJoinType type) =>
        type switch
        {
            GuildJoinType.AutoApproval => Local.Format("자유가입"),
            GuildJoinType.ManualApproval => Local.Format("가입승인"),
            _ => "",
        };

    public void ReInitialize(Guild guild)
    {
        Guild = guild;
        nameText.Text = guild.GuildName;
        memberCountText.Text = $"{guild.MemberCount}/{MaxMembers}";
        joinTypeText.Text = JoinTypeText(guild.JoinType);
        emblemView.ReInitialize(guild.EmblemMark, guild.EmblemFrame, false);
    }

    /// <summary>
    /// Guild is read at the tap, so a reused row passes on the guild it shows now; with no handler
    /// the tap does nothing.
    /// </summary>
    protected override void OnCreateView() => detailButton.Clicked.SetListener(() => onClick?.Invoke(Guild));
}
