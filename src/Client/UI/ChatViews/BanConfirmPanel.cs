/*
 * Shows one player's profile in a popup and offers to report, block or unblock that player. Push
 * stores the profile, OnCreateView wires the buttons, and OnUpdateView picks the button that fits
 * the blocked list, whose changes redraw the panel. Blocking and unblocking first ask through
 * ConfirmPopup; a yes goes to Answer, which runs the server call, shows the closing sentence and
 * pops the panel.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.UI.Common;
using Vantrel.UI.Profiles;

namespace Vantrel.UI.ChatViews;

/// <summary>What a player can do about another: report, or hide the other's chat and show it again.</summary>
public sealed partial class BanConfirmPanel : ComponentView, IEscapable
{
    Label nickNameText = null!;
    ProfileView profileView = null!;
    Button reportButton = null!;
    Button blockButton = null!;
    Button unblockButton = null!;
    Button closeButton = null!;
    IProfile profile = null!;

    static ListPayloader<string> BlockedUsers => Client.Game.Settings.BlockedUsers;

    /// <summary>
    /// Escaped for the popup sentences, where angle brackets in a name could otherwise read as
    /// tags; the panel's own label takes the raw name.
    /// </summary>
    string NickName => RichText.Escape(profile.NickName);

    public static BanConfirmPanel Push(SceneObject parent, IProfile profile) =>
        ViewStacker.PushView<BanConfirmPanel>(parent, view => view.profile = profile);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        reportButton.Clicked.SetListener(() => ReportOptionPanel.Create(Object.Parent!, profile));
        blockButton.Clicked.SetListener(AskToBlock);
        unblockButton.Clicked.SetListener(AskToUnblock);
        closeButton.Clicked.SetListener(() => ViewStacker.PopView(this));
    }

    protected override void OnInitializeView()
    {
        nickNameText.Text = profile.NickName;
        profileView.ReInitialize(profile);
    }

    protected override void OnActiveView(bool active) => BlockedUsers.SetListener(this, active, _ => UpdateView());

    protected override void OnUpdateView()
    {
        // Looked up by GameId, not by nickname. The result drives the two buttons in opposite
        // ways, so a listed player gets the unblock button and an unlisted one the block button.
        var isBlocked = BlockedUsers.Contains(profile.GameId);
        unblockButton.SetActive(isBlocked);
        unblockButton.Interactable = isBlocked;
        blockButton.SetActive(!isBlocked);
        blockButton.Interactable = !isBlocked;
    }

    void AskToBlock()
    {
        // With Count equal to BlockedUserMax there is no room for one more, so no block is sent
        // and the user is offered the block list, where a place can be freed.
        if (BlockedUsers.Count >= Settings.BlockedUserMax)
        {
            ConfirmPopup.Create(
                Local.Format("차단 한도에 도달했습니다."),
                Local.Format("취소"),
                Local.Format("차단 목록"),
                isConfirmed =>
                {
                    if (isConfirmed)
                        UICanvas.Run(Client.GameHub.GetBlockedUserProfiles(), OpenBlockList);
                }
            );
            return;
        }

        ConfirmPopup.Create(
            Local.Format("'{0}'님을 차단하시겠습니까?", NickName),
            Local.Format("취소"),
            Local.Format("차단"),
            isConfirmed =>
            {
                if (isConfirmed)
                    Answer(Client.GameHub.BlockUser(profile.GameId), "'{0}'님을 차단했습니다.");
            }
        );
    }

    void AskToUnblock() =>
        ConfirmPopup.Create(
            Local.Format("'{0}'님을 차단 해제하겠습니까?", NickName),
            Local.Format("취소"),
            Local.Format("차단 해제"),
            isConfirmed =>
            {
                if (isConfirmed)
                    Answer(Client.GameHub.UnblockUser(profile.GameId), "'{0}'님을 차단 해제했습니다.");
            }
        );

    /// <summary>
    /// Takes the sentence unformatted, with {0} for the escaped name, and leaves BlockedUsers
    /// alone: the buttons follow that list through its listener.
    /// </summary>
    void Answer(Task<PayloadBundle?> call, string sentence) =>
        this.Run(
            call,
            _ =>
            {
                ConfirmPopup.CreateWithOk(Local.Format(sentence, NickName));
                ViewStacker.PopView(this);
            }
        );

    // Popped first, since popping a view pops whatever stands above it on its stacker.
    void OpenBlockList(List<Profile>? profiles)
    {
        ViewStacker.PopView(this);
        // A null answer opens an empty list; BanListPanel then compares its length with
        // BlockedUsers and asks again if they differ.
        BanListPanel.Push(UICanvas.Instance.DefaultStacker.Transform, profiles ?? []);
    }
}
