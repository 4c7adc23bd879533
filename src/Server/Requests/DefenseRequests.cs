using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;

namespace Vantrel.Server.Requests;

/// <summary>The checked forms of the defense mode's operations. The match itself is played on the client.</summary>
internal static class DefenseRequests
{
    /// <summary>The lobby is reached by the mode's gate or by the dungeon's door, and either lets its matches be played.</summary>
    public static void StartMatch(this Game game, int stage)
    {
        if (
            (game.IsOpen(Feature.Defense) || game.IsDefenseDoorOpen)
            && game.Defense.Stages.Any(record => record.Stage == stage)
        )
        {
            game.EnterDefenseStage(stage);
        }
    }

    /// <summary>Only the stage that was paid for can be reported.</summary>
    public static void FinishMatch(this Game game, int stage, int wave, int monsterKill)
    {
        if (stage == game.Defense.StageNumber && wave >= 0 && monsterKill >= 0)
        {
            game.CompleteDefenseStage(stage, wave, monsterKill, allowTest: game.User.IsTestZone);
        }
    }

    /// <summary>
    /// Entering a stage clears the doubled mark, which must not make the match before it pay again; and a match that
    /// earned no wave reward has nothing to double, so no doubling or coupon is spent on it.
    /// </summary>
    public static void DoubleLastMatch(this Game game)
    {
        if (
            game.Defense is { GameStarted: false, LastStage: > 0 }
            && game.GetDefenseRewardList(game.Defense.LastStage, game.Defense.LastWave).Count > 0
        )
        {
            game.DoubleDefenseRewardWithAd();
        }
    }

    /// <summary>
    /// The whole seconds until the next energy, and never less than one: the lobby waits this long before it asks
    /// for the refill, so an answer of zero would have it ask again at once, over and over.
    /// </summary>
    public static int GetSecondsToNextEnergy(this Game game) =>
        (int)
            Math.Max(
                1,
                Math.Ceiling(
                    (game.Defense.LastEnergyFillTime.AddMinutes(Game.MinutesPerDefenseEnergy) - Clock.Now).TotalSeconds
                )
            );
}
