/*
 * Turns failures of connecting and signing in into texts and popups, each with a way onward.
 * ShowError sorts hub errors: a version mismatch leads to an update or to quitting, a ban adds
 * nothing, and the rest lead to a popup that offers a retry or a report. A damaged or unknown
 * guest file has its own path through AskAboutGuestFile, which keeps the file until the player
 * decides. Retries go back to Login with the last selected option, unless the caller brought its
 * own retry.
 */
using System.Globalization;
using Vantrel.Connection;
using Vantrel.Connection.SignIn;
using Vantrel.Engine.Platform;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Services;
using Vantrel.Network;
using Vantrel.UI.Common;

namespace Vantrel.Scene;

partial class IntroScene
{
    const float RetrySeconds = 1;

    static string NoConnectionText => Local.Format("서버에 연결할 수 없습니다.\n네트워크 연결을 확인해주세요.");

    /// <summary>
    /// Null means that there is no hint for the platform. The order of the arms matters: a guest on
    /// iOS or Android gets the hint for that system's game service, and only a guest on another
    /// device falls through to the general connection text.
    /// </summary>
    static string? GetSignInHint(SocialPlatformType type) =>
        (type, Device.Kind) switch
        {
            (SocialPlatformType.AppleGameCenter, _) or (SocialPlatformType.Guest, PlatformKind.IOS) => Local.Format(
                "iOS 기기의 '설정' 앱을 실행하여 '게임센터'를 활성화해주세요."
            ),
            (SocialPlatformType.GooglePlayGame, _) or (SocialPlatformType.Guest, PlatformKind.Android) => Local.Format(
                "기기의 'Google Play 게임' 앱을 실행하여 연결 상태를 확인해주세요."
            ),
            (SocialPlatformType.Guest, _) => NoConnectionText,
            _ => null,
        };

    /// <summary>
    /// ShowError handles BannedUser and MismatchVersion itself, so from there they do not reach the
    /// general text at the end.
    /// </summary>
    static string GetErrorText(HubError error) =>
        error.StatusCode switch
        {
            HubStatusCode.RemoteUnavailable or HubStatusCode.IdentityAuthException => Local.Format(
                "죄송합니다. 서버 연결에 실패하였습니다. 잠시 후 다시 시도해주세요."
            ),
            HubStatusCode.RemoteMaintenance => GetMaintenanceText(error.Message),
            HubStatusCode.ExternalError => NoConnectionText,
            _ => Local.Format("죄송합니다. 서버 연결에 오류가 발생하였습니다. 잠시 후 다시 시도해주세요."),
        };

    /// <summary>
    /// The end time arrives as the message of the error. If it is missing or cannot be read as a
    /// time, parsing fails and the notice appears without it.
    /// </summary>
    static string GetMaintenanceText(string? endTime)
    {
        var text = Local.Format(
            "죄송합니다. 서버 점검중입니다.\n빠른 시간 내에 정상적인 서비스가 가능하도록 최선을 다하겠습니다."
        );
        // AssumeUniversal reads a time without a zone as UTC, and the parse then returns local
        // time: 03:00 without an offset shows as 12:00 on a device at UTC+9.
        return DateTime.TryParse(
            endTime,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal,
            out var localEnd
        )
            ? $"{text}\n\n{Local.Format("예상 종료시간: {0}", localEnd.ToString("G"))}"
            : text;
    }

    void ShowError(HubError error)
    {
        Launcher.EndStart();
        switch (error.StatusCode)
        {
            case HubStatusCode.BannedUser:
                // The hub has already said why.
                break;
            // The guarded case must stay above the plain one, or the compiler rejects it as
            // unreachable. Without a store page, the popup's only button quits the game.
            case HubStatusCode.MismatchVersion when ServiceCenter.HasStorePage:
                PushPopupWithUpdate();
                break;
            case HubStatusCode.MismatchVersion:
                ConfirmPopup.CreateWithOk(
                    Local.Format("새로운 업데이트가 있습니다.\n업데이트 후 다시 실행해주세요."),
                    Local.Format("게임종료"),
                    App.Quit
                );
                break;
            default:
                PushPopupWithRetryOrSendMail(GetErrorText(error));
                break;
        }
    }

    /// <summary>It comes back each time, since this version cannot play.</summary>
    void PushPopupWithUpdate() =>
        ConfirmPopup.CreateWithOk(
            Local.Format("새로운 업데이트가 있습니다.\n다운로드 하시겠습니까?"),
            Local.Format("업데이트"),
            () =>
            {
                ServiceCenter.LinkMarket();
                this.RunAfter(ServiceCenter.HandOverSeconds, PushPopupWithUpdate);
            }
        );

    void ShowDamagedGuest()
    {
        var path = GuestStore.Current.Path;
        CoreDebug.LogWarning($"[IntroScene] The guest file is damaged: {path}");
        // A null retry selects the default in AskAboutGuestFile, a new Login with the last
        // selected option.
        AskAboutGuestFile(
            "damaged",
            retry: null,
            Local.Format(
                "이 기기의 게스트 계정 파일이 손상되어 읽을 수 없습니다.\n{0}\n파일은 그대로 두었습니다. 파일을 되살리면 그 게임을 이어 할 수 있습니다.",
                path
            )
        );
    }

    /// <summary>The server may have lost the account, or be another one at the same address: the file may yet serve.</summary>
    /// <param name="retry">What asks again; by default a new sign-in with the remembered choice.</param>
    void ShowUnknownGuest(Action? retry = null)
    {
        var path = GuestStore.Current.Path;
        CoreDebug.LogWarning($"[IntroScene] The server does not know the guest of {path}");
        AskAboutGuestFile(
            "unknown",
            retry,
            Local.Format(
                "이 서버는 이 기기의 게스트 계정을 알지 못합니다.\n{0}\n파일은 그대로 두었습니다. 그 게임을 가진 서버에 연결하면 이어 할 수 있습니다.",
                path
            )
        );
    }

    // A guest file holds the only key to its game: it stays as it is until the player chooses to start anew.
    void AskAboutGuestFile(string kind, Action? retry, string message)
    {
        Launcher.EndStart();
        LeaveHub();
        Client.GameHub?.ForceDisconnect();
        // Read once, before the popup opens, so that the file set aside later is the one logged
        // here, even if the current store has changed by the time of the answer.
        var store = GuestStore.Current;
        Client.Instance.LogEvent($"guest_file_{kind}", "path", store.Path);
        ShowOnly(connectionInfo);
        // The popup reports its second button as true. Starting anew sits there, so a false answer
        // means retry and leaves the guest file as it is.
        ConfirmPopup.Create(
            message,
            Local.Format("재시도"),
            Local.Format("새 게스트로 시작"),
            startsAnew =>
            {
                if (!startsAnew)
                {
                    if (retry is null)
                        Login(RetrySeconds, LoginGameType.LastSelectedOption).Forget();
                    else
                        retry();
                    return;
                }
                // Reached only when the player chose to start anew. The file is set aside first,
                // then the account is logged out, and the buttons for a new game are offered from
                // the callback of the logout.
                var aside = store.SetAside(kind);
                Client.Instance.LogEvent("guest_file_set_aside", "path", aside);
                Account.Logout(() => OfferSignIn(newGameButtonsPanel.Object));
            }
        );
    }

    void PushPopupWithRetryOrSendMail(string message)
    {
        Launcher.EndStart();
        LeaveHub();
        // The report takes the progress text and the last hub error as they stand when this popup
        // is made, which tells support how far the start had come.
        ServiceCenter.AskOrSendReport(
            message,
            Local.Format("문의하기"),
            Local.Format("재시도"),
            new SupportReport(SupportType.Question, $"[{progressText.Text}] {Client.GameHub?.LastHubError}"),
            retries =>
            {
                // Sending a report does not bring the connection back, so any answer but a retry
                // puts the same question again with the same message.
                if (retries)
                    Login(RetrySeconds, LoginGameType.LastSelectedOption).Forget();
                else
                    PushPopupWithRetryOrSendMail(message);
            }
        );
    }
}
