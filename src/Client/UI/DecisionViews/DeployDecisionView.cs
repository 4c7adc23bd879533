/*
 * Lets the player arrange the party before a battle, once the bag has room. OnInitializeView sets
 * the prompt and button and starts a routine that polls the bag; when it passes, the controls
 * appear, the grid enters deploy mode and the countdown begins. The button and the timer both lead
 * to Decide, which undoes deploy mode, hides the view and answers.
 */
using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.RoomViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DecisionViews;

/// <summary>The time to arrange the party before a battle. It does not begin while the bag is over its capacity.</summary>
public sealed partial class DeployDecisionView : TimedDecisionView
{
    const float BagCheckSeconds = 0.5f;
    const float LongSeconds = 300;

    SceneObject deployObject = null!;
    SceneObject bagIsFullObject = null!;
    IDecision deployDecision = null!;
    BattleRenderer battleRenderer = null!;
    PromptKeeper promptKeeper = null!;

    Room Room => battleRenderer.Controller.Room;

    public static DeployDecisionView Push(
        SceneObject parent,
        IDecision deployDecision,
        BattleRenderer battleRenderer,
        Action popAction
    ) =>
        Push<DeployDecisionView>(
            parent,
            battleRenderer.Controller.Room.Key,
            popAction,
            view => (view.deployDecision, view.battleRenderer) = (deployDecision, battleRenderer)
        );

    [ShowsDecision]
    static void Show(DeployDecision decision, RoomDriver driver, Action next) =>
        Push(driver.ViewParent, decision, driver.Field, next);

    protected override void OnInitializeView()
    {
        titleText.Text = Local.Format(RoomLooks.Of(Room.ActivatedType).DeployTitle ?? "영웅을\n배치하세요!");
        closeButton.Clicked.SetListener(Decide);
        StartRoutine(WaitForRoomInBag());
    }

    protected override void OnCreateView()
    {
        base.OnCreateView();
        promptKeeper = new PromptKeeper(titleText);
    }

    protected override void OnFrame()
    {
        if (deployObject.IsActive)
            promptKeeper.OnFrame(battleRenderer);
    }

    /// <summary>
    /// True when a battle slot is free and the bag holds the card of a hero who is known but not in
    /// battle. A hero without info yields null, which does not equal false, so that card does not
    /// count.
    /// </summary>
    static bool HasHeroToAdd(Game game) =>
        game.GetBattleHeroInfos(DungeonType.Stage).Count() < DeckStateExtensions.BattleStates.Length
        && game.GetItemInfos()
            .Any(info =>
                info.Item is HeroCard card
                && info.HasState(ItemState.Bag)
                && game.GetHeroInfo(DungeonType.Stage, card.HeroCode)?.IsInBattle() == false
            );

    IEnumerable<Wait> WaitForRoomInBag()
    {
        // A copied room skips the check. Otherwise the bag is looked at again every half second,
        // so the player can make room while the view waits.
        while (!Room.IsCopy && Client.Game.IsFullBag())
        {
            bagIsFullObject.SetActive(true);
            yield return Wait.Seconds(BagCheckSeconds);
        }

        bagIsFullObject.SetActive(false);
        deployObject.SetActive(true);
        battleRenderer.FormationGrid.ActiveDeployMode(true);
        timer.Init(DeservesTime() ? LongSeconds : deployDecision.LimitSeconds, appliesUnscaledTime: false, Decide);
    }

    /// <summary>
    /// Grants 300 seconds in place of the decision's own limit, to room types that deploy long and
    /// to stage runs with a hero still to add.
    /// </summary>
    bool DeservesTime() =>
        RoomLooks.Of(Room.ActivatedType).DeploysLong
        || (Room.DungeonType == DungeonType.Stage && HasHeroToAdd(Client.Game));

    void Decide()
    {
        if (!TryBeginAnswer())
            return;

        battleRenderer.FormationGrid.ActiveDeployMode(false);
        Hide();
        // Keeps the view for at least half a second, so that it has time to hide even if the reply
        // comes at once.
        SendAnswer(deployDecision, leastSeconds: HideSeconds);
    }
}
