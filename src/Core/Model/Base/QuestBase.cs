/*
 * Describes one quest goal and its item, identified by a key built from what is counted rather
 * than by its order or title.
 */
using Vantrel.Model.Item;

namespace Vantrel.Model.Base;

/// <summary>A quest, or one step of a pass track.</summary>
public sealed class QuestBase(
    int order,
    QuestType questType,
    ScoreType scoreType,
    int difficult,
    int targetScore,
    string title,
    IItem item
) : IKey
{
    public int Order { get; } = order;
    public QuestType QuestType { get; } = questType;
    public ScoreType ScoreType { get; } = scoreType;

    /// <summary>The difficulty whose events count; 0 for any.</summary>
    public int Difficult { get; } = difficult;
    public int TargetScore { get; } = targetScore;
    public string Title { get; } = title;
    public IItem Item { get; } = item;

    public string Key { get; } = GetKey(questType, scoreType, difficult, targetScore);

    /// <summary>
    /// Difficulty 2 and target 10 end the key in "_2_10". Quests that differ only in order, title
    /// or item share a key.
    /// </summary>
    public static string GetKey(QuestType questType, ScoreType scoreType, int difficult, int targetScore) =>
        $"{questType}_{scoreType}_{difficult}_{targetScore}";
}
