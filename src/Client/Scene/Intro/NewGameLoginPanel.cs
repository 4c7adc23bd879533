/*
 * Offers sign-in for a new game and holds the popups that belong to it. Frame supplies the common
 * buttons, to which the layout adds the guest button. Choose overrides the inherited step so that
 * a guest must first accept a warning, while other platforms sign in at once.
 */
using Vantrel.Connection;
using Vantrel.Connection.SignIn;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;

namespace Vantrel.Scene.Intro;

/// <summary>The sign-in buttons for a new game.</summary>
public sealed class NewGameLoginPanel() : LoginPanel(LoginGameType.NewGame)
{
    /// <summary>
    /// Only asks the question: the popup and the answer go back to the caller, which has to act on
    /// them.
    /// </summary>
    public ConfirmPopup ShowNewGamesPopup(SocialPlatformType platformType, Action<bool> confirmAction) =>
        ConfirmPopup.Create(
            Local.Format("'{0}' 계정으로 새로운 게임을 시작합니다.", platformType),
            Local.Format("취소"),
            Local.Format("시작하기"),
            confirmAction
        );

    public ConfirmPopup ShowConnectedGamesPopup(SocialPlatformType platformType, Action<bool> confirmAction) =>
        ConfirmPopup.Create(
            $"{Local.Format("'{0}' 계정에 연결된 게임을 찾았습니다.", platformType)}\n{Local.Format("게임을 이어 하시겠습니까?")}",
            Local.Format("취소"),
            Local.Format("이어하기"),
            confirmAction
        );

    protected override void Choose(SocialPlatformType platform)
    {
        if (platform != SocialPlatformType.Guest)
        {
            SignIn(platform);
            return;
        }

        ConfirmPopup.CreateWithOkCancel(
            Local.Format(
                "게스트 계정은 게임을 삭제하거나 기기를 변경하면 게임 데이터가 유실됩니다.\n그래도 게스트 계정을 사용하시겠습니까?"
            ),
            isConfirmed =>
            {
                // A refusal does nothing further, so the panel stays open for another choice.
                if (isConfirmed)
                    SignIn(platform);
            }
        );
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(NewGameLoginPanel view) => view.Frame("새 게임 시작하기", view.GuestButton());
}
