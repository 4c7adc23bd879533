/*
 * Finds the free and the gold pass quest for a floor and tells how each stands. The constructor
 * picks quest type, pass and titles by the run's difficulty and builds both keys. The static
 * methods take such a key and look up the player's score or the quest's reward, and
 * StageDetailPanel uses them to decide what to show.
 */
using Vantrel.Connection;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Castable;

namespace Vantrel.UI.MapViews;

/// <summary>The two quests for the first defeat of a floor's boss at the run's difficulty.</summary>
sealed class StageRewards
{
    /// <summary>
    /// A score of -1 marks a collected reward, so scores of zero or more mean it has not been
    /// collected.
    /// </summary>
    const int Collected = -1;

    public StageRewards(int stage)
    {
        // A difficulty without a case throws, so a new one needs its quest type, pass and titles
        // here.
        var difficulty = Client.Game.Difficult;
        (var goldQuestType, GoldPass, FreeTitle, GoldTitle) = difficulty switch
        {
            DifficultyInfo.Normal => (
                QuestType.NormalGoldPass,
                CustomItemCode.NormalGoldPass,
                "일반 패스",
                "일반 골드패스"
            ),
            DifficultyInfo.Nightmare => (
                QuestType.NightmareGoldPass,
                CustomItemCode.NightmareGoldPass,
                "악몽 패스",
                "악몽 골드패스"
            ),
            DifficultyInfo.Hell => (QuestType.HellGoldPass, CustomItemCode.HellGoldPass, "지옥 패스", "지옥 골드패스"),
            DifficultyInfo.Hardcore => (
                QuestType.HardcorePass,
                CustomItemCode.HardcoreGoldPass,
                "하드코어 패스",
                "하드코어 골드패스"
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(stage), difficulty, "The run has no known difficulty."),
        };
        // The two keys differ only in quest type: the free quest uses FirstTime at each
        // difficulty, the gold one its difficulty's own type.
        FreeKey = QuestBase.GetKey(QuestType.FirstTime, ScoreType.BossKillHigh, difficulty, stage);
        GoldKey = QuestBase.GetKey(goldQuestType, ScoreType.BossKillHigh, difficulty, stage);
    }

    public string FreeKey { get; }

    public string GoldKey { get; }

    /// <summary>Untranslated.</summary>
    public string FreeTitle { get; }

    /// <summary>Untranslated.</summary>
    public string GoldTitle { get; }

    public CustomItemCode GoldPass { get; }

    /// <summary>
    /// A quest without a score is neither open nor collected, so this is not the opposite of
    /// IsCollected.
    /// </summary>
    public static bool IsOpen(string questKey) =>
        Client.Game.QuestScores.TryGetValue(questKey, out var score) && score >= 0;

    public static bool IsCollected(string questKey) =>
        Client.Game.QuestScores.TryGetValue(questKey, out var score) && score == Collected;

    /// <summary>The quest's reward, when it is of a kind that the map shows.</summary>
    public static IItem? FindItem(string questKey) =>
        DataBase.Instance.QuestBases.GetValueOrDefault(questKey)?.Item is { } item and (EquipDice or ICurrencyItem)
            ? item
            : null;
}
