/*
 * Logs the account in and turns a refusal into either a popup or a broken hub. Logins are sent at
 * once, beside the queue, since the queue is sent only when the hub is Ready. NewGame handles its
 * refusal itself; LoadGame does so through TellLoginRefused, which a caller of LoadGameUntold must
 * call later. A ban met while loading leads to a popup with the time left, and other refusals set
 * LastHubError and the Broken state.
 */
using System.Globalization;
using Vantrel.Framework;
using Vantrel.Framework.Services;
using Vantrel.Network;
using Vantrel.Presentation;
using LoginAnswer = (Vantrel.Network.HubStatusCode Status, string? Message, int Reason);

namespace Vantrel.Connection;

partial class GameHub
{
    const int RepairReason = 1000;
    const int DeletionReason = 900;

    /// <summary>
    /// The least time a popup shows, so that an end already past is never shown as zero or
    /// negative.
    /// </summary>
    static readonly TimeSpan ShortestRemaining = TimeSpan.FromMinutes(1);

    public async Task<LoginAnswer> NewGame(string authToken, LoginArguments login)
    {
        var answer = await RequestOnce<LoginAnswer>(login.ToCall(authToken));
        if (answer.Status != HubStatusCode.OK)
            OnLoginRefused(answer);
        return answer;
    }

    /// <summary>A restricted account is told so in a popup that ends the game, and the hub stays as it is.</summary>
    public async Task<LoginAnswer> LoadGame(string authToken, LoginArguments login)
    {
        var answer = await LoadGameUntold(authToken, login);
        TellLoginRefused(answer);
        return answer;
    }

    /// <summary>The login of <see cref="LoadGame"/>, whose refusal is left for <see cref="TellLoginRefused"/>.</summary>
    public Task<LoginAnswer> LoadGameUntold(string authToken, LoginArguments login) =>
        RequestOnce<LoginAnswer>(login.ToCall(authToken), nameof(LoadGame));

    /// <summary>Tells of a refused login of the game as <see cref="LoadGame"/> does; an accepted one tells nothing.</summary>
    public void TellLoginRefused(LoginAnswer answer)
    {
        // A ban leaves HubState and LastHubError untouched, while other refusals break the hub.
        if (answer.Status == HubStatusCode.BannedUser)
            ShowRestriction(answer.Reason, ParseEndTime(answer.Message));
        else if (answer.Status != HubStatusCode.OK)
            OnLoginRefused(answer);
    }

    public void PushPopupWithQuitOrSendMail(string message, DateTime endTime) =>
        ServiceCenter.AskOrSendReport(
            $"{message}\n\n{Local.Format("예상 종료시간: {0}", GetRemainingText(endTime - Clock.UtcNow))}",
            Local.Format("고객센터"),
            Local.Format("게임종료"),
            new SupportReport(SupportType.Question, LastHubError.ToString()),
            _ => App.Quit()
        );

    /// <summary>
    /// An end five minutes past gives minus five minutes, which is shown as one minute.
    /// </summary>
    static string GetRemainingText(TimeSpan remaining) =>
        DateTimeHelper.RemainSpanText(remaining > ShortestRemaining ? remaining : ShortestRemaining);

    /// <summary>
    /// A time without an offset is read as UTC, and one with an offset is converted: 09:00 at
    /// +09:00 becomes 00:00 UTC. Missing or unreadable text gives the present moment, which the
    /// repair and deletion popups then show as one minute left.
    /// </summary>
    static DateTime ParseEndTime(string? text) =>
        DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out var time
        )
            ? time
            : Clock.UtcNow;

    /// <summary>
    /// NewGame can bring a ban here, since it passes on every refusal; TellLoginRefused keeps bans
    /// away.
    /// </summary>
    void OnLoginRefused(LoginAnswer answer)
    {
        // The intro scene stays silent about a ban, since it takes the ban's own popup for shown.
        var status = answer.Status == HubStatusCode.BannedUser ? HubStatusCode.Forbidden : answer.Status;
        // The error is set before the state, so that whatever reacts to Broken finds this refusal
        // and not an earlier one.
        LastHubError = new HubError(status, answer.Message, answer.Reason);
        HubState = HubState.Broken;
    }

    /// <summary>
    /// Repair and deletion have their own texts and offer a report to support. Every other reason
    /// goes to the general block popup, which is given the reason number itself.
    /// </summary>
    void ShowRestriction(int reason, DateTime endTime)
    {
        switch (reason)
        {
            case RepairReason:
                PushPopupWithQuitOrSendMail(
                    Local.Format(
                        "불편을 끼쳐 드려 죄송합니다.\n오류 수정을 위해 해당 계정에서 게임 실행이 제한되어 있습니다.\n빠른 복구를 위해 최선을 다하겠습니다."
                    ),
                    endTime
                );
                break;
            case DeletionReason:
                PushPopupWithQuitOrSendMail(Local.Format("계정삭제가 진행 중입니다."), endTime);
                break;
            default:
                Client.Instance.ShowUserBlockPopup(
                    Local.Format("해당 계정에서 게임 실행이 제한되어 있습니다."),
                    reason,
                    endTime,
                    _ => App.Quit()
                );
                break;
        }
    }
}
