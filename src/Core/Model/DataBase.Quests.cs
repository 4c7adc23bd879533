using System.Runtime.CompilerServices;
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
        private readonly int version;
        private readonly Dictionary<ScoreType, QuestBase[]> byType;

        public QuestsByScore(Dictionary<string, QuestBase> table)
        {
            this.table = table;
            count = table.Count;
            version = VersionOf(table);
            byType = table
                .Values.GroupBy(quest => quest.ScoreType)
                .ToDictionary(group => group.Key, group => group.ToArray());
        }

        public QuestBase[] Of(ScoreType type) => byType.GetValueOrDefault(type, []);

        /// <summary>
        /// Whether this is still what the table holds for the type: the same table, as many quests, no key added since
        /// (a quest taken away and another added keeps the count), and each quest of the type still the one stored
        /// under its key, which finds a quest put in place of another.
        /// </summary>
        public bool Holds(Dictionary<string, QuestBase> current, ScoreType type)
        {
            if (!ReferenceEquals(current, table) || current.Count != count || VersionOf(current) != version)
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

        /// <summary>
        /// The dictionary's own count of its changes, which every added key moves on (a removal or an overwrite need
        /// not, and are found by the count and the stored quests). Its enumerators read it to refuse a changed table.
        /// </summary>
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_version")]
        private static extern ref int VersionOf(Dictionary<string, QuestBase> table);
    }
}
