using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;

namespace Vantrel.Tools.Simulation;

/// <summary>How one battle went.</summary>
/// <param name="Damage">What each hero dealt, by hero code.</param>
sealed record Fight(
    int Floor,
    RoomHiddenType Type,
    bool IsWon,
    double Seconds,
    bool ReachedOvertime,
    Dictionary<string, double> Damage
)
{
    /// <summary>Fights the room's current battle to its end, with the damage meter on.</summary>
    public static Fight Play(Room room, BattleDecision decision)
    {
        // A battle is set up at its first tick; playing to tick 0 sets it up without fighting, so that the meter
        // can be turned on before the first blow.
        decision.PlayBattle(room, 0, logs: null);
        var battle = room.RedSpawners.Concat(room.BlueSpawners).First().Entity!.BattleController;
        battle.StartStatistics(supportsDeadTick: false, supportsDamageMeter: true);
        decision.PlayBattle(room, int.MaxValue, logs: null);
        double seconds = battle.GetTotalElapsedTime();
        return new Fight(
            room.Stage,
            room.ActivatedType,
            decision.Result == BattleResult.Victory,
            seconds,
            seconds > decision.LimitSeconds,
            room.GetBlueHeroSpawners().ToDictionary(hero => hero.BaseCode, hero => hero.Statistics.DamageDone)
        );
    }
}
