/*
 * Offers sign-in to a game that already exists, using the buttons and click handling of
 * LoginPanel. It narrows the inherited Offers so that the guest button needs a guest on the
 * device, and shows a note when no platform is left. It also words the popup for an account
 * without a game.
 */
using Vantrel.Connection;
using Vantrel.Connection.SignIn;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.Scene.Intro;

/// <summary>The sign-in buttons for a game that exists. A guest is offered when the device holds one.</summary>
public sealed class ContinueLoginPanel() : LoginPanel(LoginGameType.LoadGame)
{
    SceneObject emptyNote = null!;

    /// <summary>
    /// A guest gets the longer text only when the launcher is on another server and the guest file
    /// of the game's own server exists; that player is told that the other game is still there.
    /// </summary>
    public ConfirmPopup ShowNotFoundGamePopup(SocialPlatformType platformType) =>
        ConfirmPopup.CreateWithOk(
            IsGuestOfOwnServerElsewhere(platformType)
                ? Local.Format(
                    "이 서버에는 이 게스트 계정의 게임이 없습니다.\n이 기기가 자체 서버에서 하던 게임은 그대로 있으며, 서버 주소 없이 시작하면 이어 할 수 있습니다."
                )
                : Local.Format("{0} 계정에 연결된 게임을 찾을 수 없습니다.", platformType)
        );

    // A guest belongs to one server. The device's guest of the game's own server is never sent to another.
    static bool IsGuestOfOwnServerElsewhere(SocialPlatformType platformType) =>
        platformType == SocialPlatformType.Guest && !Launcher.IsOwnServer && GuestStore.OwnServer.Exists;

    protected override bool Offers(SocialPlatformType platform) =>
        base.Offers(platform) && (platform != SocialPlatformType.Guest || SignInService.Instance.HoldsGuest);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Uses the same test as the buttons, so the note and the buttons agree. If the device
        // supports only Guest and holds none, no platform passes and the note shows.
        emptyNote.SetActive(!Enum.GetValues<SocialPlatformType>().Any(Offers));
    }

    /// <summary>
    /// Frame puts the Apple and Google buttons before these, so they are not listed here.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(ContinueLoginPanel view) =>
        view.Frame(
            "게임 이어하기",
            view.AccountButton(
                SocialPlatformType.AppleGameCenter,
                Kit.PlainButton("Game Center로 로그인", Glyph.Login)
            ),
            view.AccountButton(SocialPlatformType.GooglePlayGame, Kit.PlainButton("Google Play로 로그인", Glyph.Login)),
            view.GuestButton(),
            Kit.Body("이 기기에는 이어 할 게임이 없습니다.").MinHeight(Sizes.Button).Into(out view.emptyNote)
        );
}
