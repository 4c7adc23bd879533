/*
 * Describes one festival by type, period and rewards, and tells from the UTC clock whether it is
 * running.
 */
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;

namespace Vantrel.Model.Base;

/// <summary>When a festival is held and what it gives.</summary>
public sealed class FestivalBase : IKey
{
    /// <summary>
    /// Until the times are set both are DateTime.MinValue, an empty period that is never open.
    /// </summary>
    public FestivalBase() { }

    public FestivalBase(FestivalType festivalType, DateTime startTime, DateTime endTime, List<IItem> rewardItemList)
    {
        FestivalType = festivalType;
        StartTime = startTime;
        EndTime = endTime;
        RewardItemList = rewardItemList;
    }

    public FestivalType FestivalType { get; init; }
    public DateTime StartTime { get; init; }
    public DateTime EndTime { get; init; }
    public List<IItem> RewardItemList { get; init; } = [];

    public string Key => FestivalType.ToString();

    /// <summary>
    /// The start is included and the end is not, so back-to-back festivals never overlap.
    /// </summary>
    public bool IsOpenFestivalTime() => Clock.UtcNow is var now && StartTime <= now && now < EndTime;
}
