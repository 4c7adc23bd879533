using Vantrel.Model.Base;

namespace Vantrel.Model;

public sealed partial class DataBase
{
    /// <summary>The quests of each score type, as last gathered from <see cref="QuestBases"/>.</summary>
    private QuestsByScore? questsByScore;

    /// <summary>
    /// The quests that a score type advances, in the order of <see cref="QuestBases"/>. Every score a player earns
    /// asks for these, so they are gathered once and gathered again whenever the table is replaced, grows or shrinks,
    /// or holds another quest under the key of one gathered.
    /// </summary>
    public IReadOnlyList<QuestBase> QuestsScoredBy(ScoreType type)
    {
        var table = QuestBases;
        var index = questsByScore;
        if (index is null || !index.Holds(table, type))
        {
            index = new QuestsByScore(table);
            questsByScore = index;
        }

        return index.Of(type);
    }

    private sealed class QuestsByScore
    {
        private readonly Dictionary<string, QuestBase> table;
        private readonly int count;
        private readonly Dictionary<ScoreType, QuestBase[]> byType;

        public QuestsByScore(Dictionary<string, QuestBase> table)
        {
            this.table = table;
            count = table.Count;
            byType = table
                .Values.GroupBy(quest => quest.ScoreType)
                .ToDictionary(group => group.Key, group => group.ToArray());
        }

        public QuestBase[] Of(ScoreType type) => byType.GetValueOrDefault(type, []);

        /// <summary>
        /// Whether this is still what the table holds for the type: the same table, as many quests, and each quest of
        /// the type still the one stored under its key. A quest put in place of another is thus found, and so is one
        /// added or taken away, which changes the count.
        /// </summary>
        public bool Holds(Dictionary<string, QuestBase> current, ScoreType type)
        {
            if (!ReferenceEquals(current, table) || current.Count != count)
            {
                return false;
            }

            foreach (var quest in Of(type))
            {
                if (!current.TryGetValue(quest.Key, out var stored) || !ReferenceEquals(stored, quest))
                {
                    return false;
                }
            }

            return true;
        }
    }
}
