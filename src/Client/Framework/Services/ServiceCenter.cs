using System.Globalization;
using Vantrel.Common.Extension;
using Vantrel.Connection;
using Vantrel.Engine.Platform;
using Vantrel.Framework.Extensions;
using Vantrel.UI.Common;

namespace Vantrel.Framework.Services;

/// <summary>The ways out of the game: the support mail and the store.</summary>
public static class ServiceCenter
{
    /// <summary>Lets the mail program or the browser come up before the game goes on.</summary>
    public const float HandOverSeconds = 0.1f;

    const string NewLine = "\r\n";

    static readonly string Rule = new('-', 35);

    public static bool CanSendEmail => ClientSettings.SupportAddress.Length > 0;

    public static bool HasStorePage => ClientSettings.StorePage.Length > 0;

    /// <summary>Opens a prepared mail in the player's mail program; the game itself sends nothing.</summary>
    public static void SendEmailReport(SupportType supportType, string log)
    {
        if (!CanSendEmail)
            return;

        var stamp = Clock.UtcNow.ToString("yyMMddhhmmssfff", CultureInfo.InvariantCulture);
        var subject = $"[Vantrel][{supportType}]{Local.Format("고객센터")} #{stamp}";
        Device.OpenUrl(
            $"mailto:{ClientSettings.SupportAddress}?subject={subject.EscapeURL()}&body={WriteBody(log).EscapeURL()}"
        );
    }

    /// <summary>A popup whose other button, shown when there is a support address, writes to support.</summary>
    /// <param name="closeAction">Hears true for OK, and false shortly after the mail has been opened.</param>
    public static ConfirmPopup AskOrSendReport(
        string content,
        string reportText,
        string okText,
        SupportReport report,
        Action<bool>? closeAction
    ) =>
        ConfirmPopup.Create(
            content,
            CanSendEmail ? reportText : null,
            okText,
            isConfirmed =>
            {
                if (isConfirmed)
                {
                    closeAction?.Invoke(true);
                    return;
                }
                SendEmailReport(report.Type, report.Log);
                Client.Instance.RunAfter(HandOverSeconds, () => closeAction?.Invoke(false));
            }
        );

    /// <summary>Whether there is anywhere to leave a review: the store's own prompt, or the game's review page.</summary>
    public static bool CanLinkReview => Client.Services.StoreReview is not null || ClientSettings.ReviewPage.Length > 0;

    /// <summary>Shows the store's own review prompt on the devices that have one, and elsewhere the review page.</summary>
    public static void LinkReview()
    {
        if (Client.Services.StoreReview is { } store)
            Review(store).Forget();
        else
            Open(ClientSettings.ReviewPage);
    }

    public static void LinkMarket() => Open(ClientSettings.StorePage);

    static async Task Review(IStoreReview store)
    {
        if (await store.TryShowPromptAsync())
            return;

        CoreDebug.LogError("[ServiceCenter] Can't access Android Review Page");
        Open(ClientSettings.ReviewPage);
    }

    static void Open(string page)
    {
        if (page.Length > 0)
            Device.OpenUrl(page);
    }

    static string WriteBody(string log)
    {
        var user = Client.Game?.User;
        string[] lines =
        [
            Local.Format("아래에 문의/오류 내용을 적어주세요.") + NewLine + NewLine + NewLine,
            Rule,
            "NickName: " + user?.NickName,
            "GameID: " + user?.GameId,
            "DeviceID: " + Device.Id,
            "Version: " + Device.AppVersion,
            "Device: " + Device.Model,
            "OS: " + Device.SystemName,
            "Log: " + log,
            Rule + NewLine + NewLine + NewLine,
        ];
        return string.Join(NewLine, lines);
    }
}
