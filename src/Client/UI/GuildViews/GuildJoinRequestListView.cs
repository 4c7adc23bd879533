/*
 * Shows one applicant and sends the master's answer to the server. ReInitialize stores the request
 * and fills the labels, and the buttons read the stored request when tapped. The row does not
 * remove itself; the list is rebuilt on a guild push.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Presentation;

namespace Vantrel.UI.GuildViews;

/// <summary>One applicant, with the time the request has left.</summary>
public sealed partial class GuildJoinRequestListView : ComponentView
{
    /// <summary>
    /// Added to RequestedTime to get the moment up to which the row counts down.
    /// </summary>
    static readonly TimeSpan RequestLifetime = TimeSpan.FromDays(1);

    Label nameText = null!;
    Label timeText = null!;
    Button approveButton = null!;
    Button rejectButton = null!;

    public GuildJoinRequest Request { get; private set; } = new();

    public static GuildJoinRequestListView Create(SceneObject parent, GuildJoinRequest request)
    {
        var view = CreateView<GuildJoinRequestListView>(TemplatePath.UI, parent);
        view.ReInitialize(request);
        return view;
    }

    /// <summary>Whole days, else whole hours, else the minutes of what is left.</summary>
    public static string RemainTimeText(DateTime time)
    {
        // Measured against server time, not the device's clock.
        var span = time - DateTimeHelper.ServerNow;
        // The casts cut off the fraction: 23 h 50 min left is under a day and reads as 23 hours.
        // Below one hour, Minutes is already the whole count, so 45 min 30 s reads as 45.
        return span.TotalDays >= 1 ? Local.Format("{0}일 남음", (int)span.TotalDays)
            : span.TotalHours >= 1 ? Local.Format("{0}시간 남음", (int)span.TotalHours)
            : Local.Format("{0}분 남음", span.Minutes);
    }

    public void ReInitialize(GuildJoinRequest request)
    {
        Request = request;
        nameText.Text = request.NickName;
        timeText.Text = RemainTimeText(request.RequestedTime + RequestLifetime);
    }

    /// <summary>
    /// The handlers look up Request at the tap, so a row given another request by ReInitialize
    /// answers for the new one.
    /// </summary>
    protected override void OnCreateView()
    {
        approveButton.Clicked.SetListener(() =>
            UICanvas.Run(
                Client.GameHub.ApproveJoinRequest(Client.Guild.GuildId, Request.GameId),
                SocialLoader.ShowGuildError
            )
        );
        rejectButton.Clicked.SetListener(() =>
            UICanvas.Run(
                Client.GameHub.RejectJoinRequest(Client.Guild.GuildId, Request.GameId),
                SocialLoader.ShowGuildError
            )
        );
    }
}
