/*
 * A match goes from Prepare to Battle, then to Victory or Defeat.
 */
namespace Vantrel.DefenseMode.Matches;

public enum BattleState
{
    Prepare,
    Battle,
    Victory,
    Defeat,
}
