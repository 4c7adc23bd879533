using Vantrel.Connection;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Dungeons.RoomKinds;
using Vantrel.UI.RoomViews;

namespace Vantrel.UI.DecisionViews;

partial class BattleDecisionView
{
    const float DefeatSeconds = 3;

    /// <summary>A faster game speed shortens the defeat's game time, never what the player has to read it.</summary>
    const float DefeatReadingSeconds = 3;
    const float PauseAfterEscapes = 1;
    const int LevelsPerDifficulty = 1000;

    float PauseBeforeVictory => RoomLooks.Of(Room.ActivatedType).VictoryPause;

    /// <summary>
    /// Goes on by the result that the answer brought. A call dropped with a broken hub brings none, and the scene
    /// leaves with the hub: the result was never asked for, and the battle is no fault of its own.
    /// </summary>
    void ShowResult(PayloadBundle? answer)
    {
        if (answer is null)
            return;

        var line = $"[BattleDecision Result] Changed :{battleDecision.Result}";
        CoreDebug.Log(line);
        switch (battleDecision.Result)
        {
            case BattleResult.Victory:
                this.RunScaledAfter(PauseBeforeVictory, ShowVictory);
                break;
            case BattleResult.Defeat:
                StartRoutine(ShowDefeat());
                break;
            default:
                CoreDebug.LogError(line);
                break;
        }
    }

    void ShowVictory()
    {
        Cheer(General.TeamType.Blue);
        VictoryView.Push(Object.Parent!, CloseBattleRoom);
    }

    IEnumerable<Wait> ShowDefeat()
    {
        Cheer(General.TeamType.Red);
        var defeatView = DefeatView.Push(Object.Parent!);
        var shown = Time.Real;
        yield return Wait.ScaledSeconds(DefeatSeconds);
        yield return Wait.Until(() => Time.Real - shown >= DefeatReadingSeconds);
        if (BattleDecision.IsDeadly(Room))
        {
            shown = Time.Real;
            var escapes = ShowEscapes();
            yield return Wait.ScaledSeconds(escapes);
            yield return Wait.Until(() => Time.Real - shown >= escapes);
        }

        ViewStacker.PopView(defeatView);
        CloseBattleRoom();
    }

    void Cheer(General.TeamType team)
    {
        foreach (var entity in Controller.GetAliveCombatEntities(team).ToList())
            entity.General.State = General.StateType.Victory;
    }

    /// <summary>Queues each hero's attempt to get away, and returns the seconds that they take in all.</summary>
    float ShowEscapes()
    {
        var delay = 0f;
        EscapeView? last = null;
        foreach (var hero in Controller.GetPartyInSlotOrder())
        {
            var isEscape = !battleDecision.ExtinctionHeroes.Contains(hero.BaseCode);
            last = EscapeView.Create(
                Object.Parent!,
                hero,
                Controller,
                isEscape,
                delay,
                isEscape ? null : () => ReturnToPile(hero)
            );
            delay +=
                last.AppearAnimationLength
                + (isEscape ? last.EscapeAnimationLength : last.ExtinctionAnimationClipLength);
        }
        return last is null ? 0 : delay + last.DisappearAnimationLength + PauseAfterEscapes;
    }

    /// <summary>Takes a lost hero off the shelf in step with the animation, ahead of the server's word.</summary>
    static void ReturnToPile(HeroSpawner hero)
    {
        Client.Game.GetHeroInfo(DungeonType.Stage, hero.BaseCode)?.SetDeckState(DeckState.Pile);
        PayloadEventPublisherSettings.TriggerReservedEvents();
    }

    void CloseBattleRoom()
    {
        if (!TryBeginAnswer())
            return;

        var isVictory = battleDecision.Result == BattleResult.Victory;
        if (isVictory && IsNewRecord())
            Client.Instance.LogLevelEndEvent($"{Room.Stage + Room.Difficult * LevelsPerDifficulty}");
        SendAnswer(battleDecision, isVictory ? 0 : 1);
    }

    bool IsNewRecord() =>
        Room.DungeonType == DungeonType.Stage
        && RoomKind.Of(Room.ActivatedType).ClearsFloor
        && Client.Game.Difficult == Client.Game.Statistics.UnlockedDifficult
        && Room.Stage > Client.Game.Statistics.TopClearStage;
}
