/*
 * Shows the pause dialog and ties the match's pause to the dialog's lifetime. Initialising the
 * view pauses the match and finalising it lifts the pause, so closing code need not resume the
 * match itself. The exit button leaves for the lobby, while the resume button takes the popup off
 * the view stack.
 */
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.UI.Styling;
using Client = Vantrel.Connection.Client;
using UISound = Vantrel.Framework.Sounds.UISound;

namespace Vantrel.DefenseMode.Hud;

/// <summary>Holds the match still until the player goes on, or leaves for the lobby without a result.</summary>
public sealed partial class BattlePausePopup : ComponentView
{
    Button buttonExit = null!;
    Button buttonResume = null!;

    public static BattlePausePopup Create(SceneObject parent) => CreateView<BattlePausePopup>(TemplatePath.UI, parent);

    protected override void OnInitializeView()
    {
        GameManager.Instance?.Pause(true);
        buttonExit.Clicked.SetListener(() => DefenseScenes.ToLobby().Forget());
        buttonResume.Clicked.SetListener(OnClickExit);
    }

    /// <summary>
    /// Despite its name this answers the resume button: it closes the popup and plays the closing
    /// sound, and the match goes on through OnFinalizeView.
    /// </summary>
    public void OnClickExit()
    {
        ViewStacker.PopView(this);
        Client.Audio?.PlaySound(UISound.CloseSE);
    }

    protected override void OnFinalizeView() => GameManager.Instance?.Pause(false);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(BattlePausePopup view) =>
        Kit.Popup(
            Kit.Title("일시정지"),
            Kit.ButtonRow(
                Kit.PlainButton("나가기").Into(out view.buttonExit),
                Kit.PrimaryButton("계속하기").Into(out view.buttonResume)
            )
        );
}
