using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Model.Base;

/// <summary>A daily task that earns honour for the player's guild.</summary>
public sealed class GuildQuest(
    int index,
    ScoreType scoreType,
    int targetScore,
    IItem item,
    IItem reward,
    int probability
) : IKey
{
    public int Index { get; } = index;
    public ScoreType ScoreType { get; } = scoreType;
    public int TargetScore { get; } = targetScore;

    /// <summary>The <see cref="GuildHonor"/> that the quest earns.</summary>
    public IItem Item { get; } = item;
    public IItem Reward { get; } = reward;

    /// <summary>The quest's share of the daily draw, in percent.</summary>
    public int Probability { get; } = probability;

    public string Key => GetKey(ScoreType, TargetScore);

    public static string GetKey(ScoreType scoreType, int targetScore) => $"{scoreType}_{targetScore}";

    public long Honor() => ((GuildHonor)Item).Count;
}
