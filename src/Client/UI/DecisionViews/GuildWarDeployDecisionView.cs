/*
 * Lets the player arrange heroes on the formation grid and sends the decision once they confirm.
 * Deploy mode is on from initialisation until an answer is accepted, and the prompt is refreshed
 * each frame from the state of the field. Resetting goes through a confirmation popup and leaves
 * the view open, while confirming turns the grid off, hides the controls and sends the answer.
 */
using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Common.Toast;

namespace Vantrel.UI.DecisionViews;

/// <summary>Places the defence of a guild-war building, for as long as the player likes.</summary>
public sealed partial class GuildWarDeployDecisionView : DecisionView
{
    SceneObject controls = null!;
    Button resetButton = null!;
    Button confirmButton = null!;
    IDecision deployDecision = null!;
    BattleRenderer battleRenderer = null!;
    Label prompt = null!;
    PromptKeeper promptKeeper = null!;

    public static GuildWarDeployDecisionView Push(
        SceneObject parent,
        IDecision deployDecision,
        BattleRenderer battleRenderer,
        Action popAction
    ) =>
        Push<GuildWarDeployDecisionView>(
            parent,
            battleRenderer.Controller.Room.Key,
            popAction,
            view => (view.deployDecision, view.battleRenderer) = (deployDecision, battleRenderer)
        );

    [ShowsDecision]
    static void Show(GuildWarDeployDecision decision, RoomDriver driver, Action next) =>
        Push(driver.ViewParent, decision, driver.Field, next);

    protected override void OnCreateView()
    {
        Object.KeepToField();
        // The keeper takes the label itself, so the layout must have filled the field by now.
        promptKeeper = new PromptKeeper(prompt);
        resetButton.Clicked.SetListener(AskToReset);
        confirmButton.Clicked.SetListener(Decide);
    }

    protected override void OnInitializeView() => battleRenderer.FormationGrid.ActiveDeployMode(true);

    protected override void OnFrame() => promptKeeper.OnFrame(battleRenderer);

    void AskToReset() =>
        CostConfirmPopup.Push(
            UICanvas.Instance.OverlayPanel,
            Local.Format("영웅 배치를 초기화하시겠습니까?"),
            null,
            isConfirmed =>
            {
                // Declining changes nothing. On consent the server is asked to reset this
                // building, and clearing the field is passed along as the follow-up to that call
                // rather than done at once.
                var controller = battleRenderer.Controller;
                if (isConfirmed)
                    this.Run(
                        Client.GameHub.ResetDefenseBuilding(controller.Room.GuildWarBuildingType),
                        controller.RemoveAllEntity
                    );
            }
        );

    void Decide()
    {
        var game = Client.Game;
        // Monsters alone are refused: two monsters and no hero bring up the toast, and as no
        // answer has begun the player can go on placing. With no monsters and no heroes the check
        // passes, so an empty defence can be confirmed.
        if (game.GuildWarMonsterInfos.Count > 0 && !game.GetBattleHeroInfos(DungeonType.GuildWarDefense).Any())
        {
            ToastMessageView.Show(Local.Format("차원의 조각만 배치할 수 없습니다. 영웅을 배치하세요."));
        }
        else if (TryBeginAnswer())
        {
            // Reached only by the answer that was accepted. Deploy mode goes off before sending,
            // so the formation is not rearranged while the answer is under way.
            battleRenderer.FormationGrid.ActiveDeployMode(false);
            controls.SetActive(false);
            SendAnswer(deployDecision, leastSeconds: HideSeconds);
        }
    }
}
