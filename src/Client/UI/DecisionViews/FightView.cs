/*
 * Carries a battle from its opening banner to its end. The banner's animation raises an event most
 * of the way through, and that event starts the controller with the subclass's decision. Each
 * fixed step then ticks the controller, drops newly granted loot and calls either the battle hook
 * or, a single time, the end hook. Push hands over the renderer and controller before the
 * subclass's own set-up, as nearly everything here reads them.
 */
using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;

namespace Vantrel.UI.DecisionViews;

/// <summary>Runs a fight: its banner starts it, each fixed step is one tick, and granted loot falls on the field.</summary>
public abstract class FightView : DecisionView, IAnimationEventListener
{
    const string StartEvent = "BattleStart";
    const float BannerSeconds = 1.1f;
    /// <summary>
    /// A share of the banner's length: 0.85 of 1.1 s puts the start at about 0.94 s, while the
    /// banner is still finishing.
    /// </summary>
    const float StartProgress = 0.85f;

    /// <summary>
    /// Entries before this index are not looked at again, so loot has to be appended to the list;
    /// an item inserted earlier would not fall.
    /// </summary>
    int nextItemIndex;
    /// <summary>
    /// Fixed steps go on after the controller reaches End, so this keeps OnBattleEnded from running
    /// on each of them.
    /// </summary>
    bool isOver;

    protected BattleRenderer BattleRenderer { get; private set; } = null!;
    protected BattleController Controller { get; private set; } = null!;
    protected Room Room => Controller.Room;
    protected abstract IBattleDecision Decision { get; }
    protected abstract IReadOnlyList<LootItem> LootItems { get; }

    public void OnAnimationEvent(string message)
    {
        if (message != StartEvent)
            return;

        CoreDebug.LogInfo($"[Battle] Started in room {Room.Key}");
        Controller.Start(Decision);
    }

    protected static T Push<T>(SceneObject parent, BattleRenderer renderer, Action completedAction, Action<T> setUp)
        where T : FightView =>
        Push<T>(
            parent,
            renderer.Controller.Room.Key,
            completedAction,
            view =>
            {
                // Both are set before setUp runs, so that it can already use Room, which reads the
                // controller.
                view.BattleRenderer = renderer;
                view.Controller = renderer.Controller;
                setUp(view);
            }
        );

    protected static SceneObject Banner() =>
        Ui.Stack(
            RoomKit
                .Crest(Crest.Battle, "전투 시작")
                .With(new SoundPlayer("BattleStartSE"))
                .Animate(
                    out _,
                    animator =>
                        animator.InScaledTime().OnEnter(Clip.Flourish(BannerSeconds).EventAt(StartProgress, StartEvent))
                )
        );

    protected override void OnCreateView() => Object.KeepToField();

    protected override void OnInitializeView()
    {
        BattleRenderer.FormationGrid.ActiveDeployMode(false);
        Client.ScaledGameSpeed = Room.GetBattleSpeed();
    }

    // The end is handled between two ticks, because the next view may start the controller again at once.
    protected override void OnFixedStep()
    {
        if (this.IsDoomed())
            return;

        Controller.Tick();
        // Loot falls before the state is checked, so items granted by the last tick are on the
        // field when OnBattleEnded runs.
        DropNewLoot();
        if (Controller.IsBattle())
        {
            OnBattleTick();
        }
        else if (Controller.State == BattleController.BattleState.End && !isOver)
        {
            isOver = true;
            OnBattleEnded();
        }
    }

    protected virtual void OnBattleTick() { }

    protected abstract void OnBattleEnded();

    /// <summary>Back to the usual speed, with the survivors standing still and rid of what was cast on them.</summary>
    protected void FreezeField()
    {
        Client.ScaledGameSpeed = 1;
        // The copy keeps the loop valid even if clearing an entity changes the set it came from.
        foreach (var entity in Controller.GetAliveCombatEntities().ToList())
        {
            entity.Behavior.RemoveTemporalNodeBoards();
            entity.General.State = General.StateType.Idle;
        }
    }

    void DropNewLoot()
    {
        for (; nextItemIndex < LootItems.Count; nextItemIndex++)
        {
            // The pattern also turns away null. Skipped entries still advance the index, so if
            // item 0 is already picked and item 1 is not, item 1 drops with index 1.
            if (LootItems[nextItemIndex] is not { IsPicked: false } loot)
                continue;

            loot.Pick();
            BattleRenderer.DropLootItem(loot, nextItemIndex);
        }
    }
}
