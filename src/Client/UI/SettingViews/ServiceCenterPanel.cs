/*
 * Offers mail support and policy pages where they are set up, and leads to the deletion of the
 * account. OnCreateView decides what is visible and attaches the handlers. Deletion takes several
 * steps: a first warning, the guild checks in OnDeletionAnswered, and then
 * AccountDeleteConfirmPopup.
 */
using Vantrel.Connection;
using Vantrel.Engine.Platform;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Services;
using Vantrel.Framework.Views;
using Vantrel.UI.Common;

namespace Vantrel.UI.SettingViews;

/// <summary>Support mails, the policy pages, and the way to delete the account.</summary>
public sealed partial class ServiceCenterPanel : ComponentView, IEscapable
{
    /// <summary>
    /// Both paths have no slash at the start, since OpenPage puts it in.
    /// </summary>
    const string TermsPath = "policy/terms-use";
    const string PrivacyPath = "policy/privacy";

    SceneObject stage = null!;
    SceneObject mailButtons = null!;
    SceneObject policyButtons = null!;
    Button userPolicyButton = null!;
    Button privacyPolicyButton = null!;
    Button accountDeleteButton = null!;
    Button closeButton = null!;

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        mailButtons.SetActive(ServiceCenter.CanSendEmail);
        policyButtons.SetActive(ClientSettings.WebSite.Length > 0);
        // The picture heads the ways to reach support; with none set up it would be an empty box over the deletion.
        stage.SetActive(mailButtons.IsActive || policyButtons.IsActive);
        userPolicyButton.Clicked.SetListener(() => OpenPage(TermsPath));
        privacyPolicyButton.Clicked.SetListener(() => OpenPage(PrivacyPath));
        accountDeleteButton.Clicked.SetListener(() =>
            ConfirmPopup.CreateWithOkCancel(AccountDeleteConfirmPopup.Warning, OnDeletionAnswered)
        );
        closeButton.Clicked.SetListener(Escape);
    }

    /// <summary>
    /// Trimming keeps a single slash between site and path, whether or not the site address ends in
    /// one.
    /// </summary>
    static void OpenPage(string path) => Device.OpenUrl($"{ClientSettings.WebSite.TrimEnd('/')}/{path}");

    static void OnDeletionAnswered(bool isConfirmed)
    {
        if (!isConfirmed)
            return;

        // The guild is checked when the player answers, not when the panel opens. Membership or an
        // open join request stops the deletion with a hint; a request list that is null or empty
        // does not.
        if (Client.Guild.IsInGuild)
            ConfirmPopup.CreateWithOk(Local.Format("길드 탈퇴 후 가능합니다."));
        else if (Client.Guild.JoinRequests is { Count: > 0 })
            ConfirmPopup.CreateWithOk(Local.Format("길드 가입 취소 후 가능합니다."));
        else
            AccountDeleteConfirmPopup.Push(UICanvas.Instance.FullCoverPanel);
    }
}
