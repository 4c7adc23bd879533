/*
 * Credits the player for a finished room. AddScore picks the RoomKind by ActivatedType, and the
 * internal methods hold the tallies for the kinds of room. Settle clears the room before it calls
 * AddScore: at ClearCount 1 and Completed the room still scores as its own type, while a later
 * clear scores as a normal room. Everything goes through Player, so the room must have been
 * prepared.
 */
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Dungeons.RoomKinds;
using Vantrel.Model.Item;

namespace Vantrel.Model.Dungeons;

public sealed partial class Room
{
    private const int ActBossPassPoints = 40;
    private const int ChallengePassPoints = 4;
    private const int HonorPassPoints = 10;
    private const int ArenaPassPoints = 30;
    private const int WorldBossPassPoints = 20;

    /// <summary>
    /// Keyed by StageBase.Act. An act without an entry is skipped by the lookups and earns no act
    /// score.
    /// </summary>
    private static readonly Dictionary<int, (ScoreType Clear, ScoreType WorldBossHigh)> ActScores = new()
    {
        [1] = (ScoreType.Act1Clear, ScoreType.Act1WorldBossClearHigh),
        [2] = (ScoreType.Act2Clear, ScoreType.Act2WorldBossClearHigh),
        [3] = (ScoreType.Act3Clear, ScoreType.Act3WorldBossClearHigh),
        [4] = (ScoreType.Act4Clear, ScoreType.Act4WorldBossClearHigh),
    };

    /// <summary>
    /// Read from the player when scoring, not from the room's own Level; 0 counts as no torment.
    /// </summary>
    private int ScrollLevel => Player.Dungeon.TormentScroll.Level;

    /// <summary>Credits a finished room to the quests, passes, missions and festivals, as its type says.</summary>
    public void AddScore(bool isSuccessful) => RoomKind.Of(ActivatedType).Score(this, isSuccessful);

    internal void ScoreChallenge()
    {
        Score(ScoreType.ChallengeClear);
        ScoreBothPasses(ChallengePassPoints);
    }

    internal void ScoreBoss()
    {
        GrantProfileIcon(StageBase.BossCode);
        Score(ScoreType.StageBossClear);
        Player.SetHighScore(ScoreType.BossKillHigh, Difficult, Stage);
        ScoreBossMissions();
    }

    /// <summary>
    /// Clearing the last stage also credits the whole dungeon, so torment pass points are then
    /// added twice: the calculated sum and the 40 for the act boss.
    /// </summary>
    internal void ScoreActBoss()
    {
        GrantProfileIcon(StageBase.BossCode);
        ScoreBossMissions();
        if (Stage == Dungeon.LastStage)
            ScoreDungeonClear();

        Score(ScoreType.ActBossClear);
        if (ActScores.TryGetValue(StageBase.Act, out var act))
            Score(act.Clear);
        ScoreBothPasses(ActBossPassPoints);
        Player.SetHighScore(ScoreType.BossKillHigh, Difficult, Stage);
        Score(ScoreType.ActBossKill);
    }

    /// <summary>
    /// The torment mission takes the scroll level where the other takes the difficulty.
    /// </summary>
    private void ScoreBossMissions()
    {
        Player.AddGuideMissionScore(ScoreType.StageBossClear, Difficult, Stage);
        if (ScrollLevel > 0)
            Player.AddGuideMissionScore(ScoreType.TormentBossClear, ScrollLevel, Stage);
    }

    private void ScoreDungeonClear()
    {
        Score(ScoreType.DungeonClear);
        // Credited even at scroll level 0; only the torment clear and its bingo point need a
        // scroll.
        Score(ScoreType.TormentPassPoint, Player.Dungeon.CalculationTormentClearPassPoint());
        if (ScrollLevel > 0)
        {
            Score(ScoreType.TormentClear);
            ScoreBingo(BingoFestivalBehavior.TormentMission);
        }
        if (Difficult == DifficultyInfo.Hardcore)
            Score(ScoreType.HardcoreClear);
    }

    internal void ScoreHonor()
    {
        var isArena = DungeonType == DungeonType.Arena;
        Score(ScoreType.HonorClear);
        // An arena room earns 30 points instead of 10, not on top of them.
        Score(ScoreType.PassPoint, isArena ? ArenaPassPoints : HonorPassPoints);
        if (isArena)
            ScoreBingo(BingoFestivalBehavior.ArenaMission);
    }

    internal void ScoreWorldBoss(bool isSuccessful)
    {
        Score(ScoreType.WorldBossClear);
        Score(ScoreType.PassPoint, WorldBossPassPoints);
        ScoreBingo(BingoFestivalBehavior.WorldBossMission);
        // A defeat keeps the clear score, pass points and bingo point above; the records below
        // need a win.
        if (!isSuccessful)
            return;

        if (ActScores.TryGetValue(StageBase.Act, out var act))
            Player.SetHighScore(act.WorldBossHigh, Difficult, Row);
        var boss = Player.RequireWorld().GetServerBoard().WorldBossBase;
        // Only a win on exactly the board's top row grants the icon.
        if (Row == boss.MaxRow)
            GrantProfileIcon(boss.Code);
        Player.AddGuideMissionScore(ScoreType.WorldBossClear, 0, Row);
    }

    private void Score(ScoreType type, int score = 1) => Player.AddScore(type, Difficult, score);

    private void ScoreBothPasses(int points)
    {
        Score(ScoreType.PassPoint, points);
        Score(ScoreType.TormentPassPoint, points);
    }

    private void ScoreBingo(int index) => Player.Festival.AddFestivalPoint(Player, FestivalType.Bingo, index, 1);

    /// <summary>
    /// The result is ignored, so a refused icon does not stop the scoring.
    /// </summary>
    private void GrantProfileIcon(string code) => Player.TryAddItem(new ProfileIcon(code), ItemState.Bag);
}
