/*
 * Runs the choice of a difficulty, from the touch on a button to the deck panel. OnStart first
 * checks the session, then fills the buttons, watches the view stack and starts the torment
 * lesson. A touch reaches Choose, which asks for confirmation when the choice is hardcore, and
 * PrepareDungeon then sends the request to the hub. When it returns with the expected difficulty,
 * the deck panel is pushed on the default stack, and the stack listener hides the buttons beneath
 * it.
 */
using Vantrel.Connection;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Scene.Entrance;
using Vantrel.UI.DungeonDeckViews;
using Vantrel.UI.Tutorials;

namespace Vantrel.Scene;

/// <summary>Where a player without a run chooses the difficulty of the next one.</summary>
public sealed partial class EntranceScene : Component
{
    DifficultyButton[] difficultyButtons = [];
    SceneObject difficultPanelCanvasGroup = null!;
    HardCoreEntrancePanel hardCoreEntrancePanel = null!;
    TutorialSpinAnimationView tormentAnimation = null!;
    TutorialController tutorialController = null!;

    static bool IsTormentOpen() => Client.Game.IsOpen(Feature.Torment);

    protected override void OnStart()
    {
        // A game held in hand has no connection and needs none: only a session that is gone sends the player back.
        if (Client.GameHub is not ({ IsConnected: true } or { IsInHand: true, HubState: HubState.Ready }))
        {
            Assets.LoadStartSceneAsync().Forget();
            return;
        }

        UpdateButtons();
        UICanvas.Instance.DefaultStacker.SetChangedStackEventListener(true, ChangedStackHandler);
        tormentAnimation.Reinitialize(IsTormentOpen());
        tutorialController.Reinitialize(IsTormentOpen, FollowTormentAnimation);
    }

    /// <summary>
    /// When the record of the torment animation changes, the controller is initialised again and so
    /// judges its lesson anew. That second call passes null in place of this method, so the
    /// following is not set up again.
    /// </summary>
    static void FollowTormentAnimation(TutorialController controller, bool active) =>
        Client.Game.Statistics.Tutorials.SetListener(
            controller,
            active,
            change =>
            {
                if (change.Key == TutorialCode.TormentAnimation)
                    controller.Reinitialize(IsTormentOpen, null);
            }
        );

    void ChangedStackHandler(UIViewStacker stacker, ComponentView? topView)
    {
        // The column is only made transparent, not deactivated, so it must also ignore hits or the
        // unseen buttons would still take touches. Once the stack is empty, the buttons are filled
        // again, as the views above may have changed what they show.
        difficultPanelCanvasGroup.Opacity = topView is null ? 1 : 0;
        difficultPanelCanvasGroup.IgnoresHits = topView is not null;
        if (topView is null)
            UpdateButtons();
    }

    void UpdateButtons()
    {
        // The data is keyed from 1 and the buttons from 0, hence the shift. Each pass has its own
        // index, so each callback keeps the difficulty of its own button.
        foreach (var (index, button) in difficultyButtons.Index())
            button.Reinitialize(DataBase.Instance.DifficultyInfos[index + 1], scroll => Choose(index + 1, scroll));
    }

    void Choose(int difficulty, TormentScroll? scroll)
    {
        if (difficulty != DifficultyInfo.Hardcore)
        {
            // Only Hell carries a scroll. For the others it becomes null here, and PrepareDungeon
            // sends an empty key.
            PrepareDungeon(difficulty, difficulty == DifficultyInfo.Hell ? scroll : null);
            return;
        }

        // After a yes the panel stays in place, already faded, until PrepareDungeon hides it;
        // after a no it is hidden here.
        hardCoreEntrancePanel.Show(isConfirmed =>
        {
            if (isConfirmed)
                PrepareDungeon(difficulty, null);
            else
                hardCoreEntrancePanel.Hide();
        });
    }

    void PrepareDungeon(int difficulty, TormentScroll? tormentScroll)
    {
        // Blocks a second choice while the request runs. The callback must give interaction back
        // whether or not a bundle came, or the buttons would stay dead.
        difficultPanelCanvasGroup.AllowsInteraction = false;
        UICanvas.Run(
            Client.GameHub.PrepareDungeon(difficulty, tormentScroll?.Key ?? ""),
            bundle =>
            {
                hardCoreEntrancePanel.Hide();
                difficultPanelCanvasGroup.AllowsInteraction = true;
                // The deck opens only if a bundle came and the game now stands at the difficulty
                // that was asked for.
                if (bundle is not null && Client.Game.Difficult == difficulty)
                    ViewStacker.PushView<DungeonDeckPanel>(UICanvas.Instance.DefaultStacker.Transform);
            }
        );
    }
}
