using Newtonsoft.Json;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Data.Festivals;

/// <summary>A calendar of seven missions; each festival day opens one more.</summary>
[Festival(FestivalType.Halloween)]
public sealed class AttendanceFestivalBehavior : FestivalBehavior<AttendanceFestivalBehavior>
{
    public const int RebirthDay = 0;
    public const int EquipBoxDay = 1;
    public const int MaxEquipLevelDay = 2;
    public const int ArenaDay = 3;
    public const int WorldBossDay = 4;
    public const int EnchantDay = 5;

    /// <summary>The day whose mission is to claim all the others.</summary>
    public const int FinalDay = 6;

    private static readonly int[] DayTargets = [10, 30, 1, 10, 5, 1, 6];

    public AttendanceFestivalBehavior(int openDayCount)
    {
        foreach (var (day, target) in DayTargets.Index())
        {
            FestivalScores.Add(day, new AttendanceScore(0, target, day == 0 || day < openDayCount));
        }
    }

    /// <summary>Opens as many days as must open at once for the calendar to fit before the festival ends.</summary>
    public AttendanceFestivalBehavior(FestivalData festival)
        : this(GetOpenDayCount(festival.EndTime)) { }

    [JsonConstructor]
    private AttendanceFestivalBehavior() { }

    public DictionaryPayloader<int, AttendanceScore> FestivalScores { get; private set; } = [];

    /// <summary>How many days must open at once for the whole calendar to fit before the end.</summary>
    public static int GetOpenDayCount(DateTime endTime) =>
        Math.Max(0, DayTargets.Length - (endTime.Date - Clock.UtcNow.Date).Days);

    public override IEnumerable<IObjectPayloader> GetPointRecords() => FestivalScores.Values;

    public bool IsGetFestivalReward(int day) =>
        FestivalScores.TryGetValue(day, out var slot) && slot is { IsOpen: true, IsReached: true };

    /// <summary>Counts one, whatever the points, and also on a day that is not open yet.</summary>
    public override bool TryAddPoint(IPlayer player, int index, int point, out List<object>? results)
    {
        results = null;
        if (!FestivalScores.TryGetValue(index, out var slot) || slot.IsReached)
        {
            return false;
        }

        slot.Score++;
        return true;
    }

    public override bool TryAddRewardItem(IPlayer player, int rewardIndex, out List<object>? results)
    {
        if (!IsGetFestivalReward(rewardIndex) || !HasReward(rewardIndex))
        {
            return Refuse(out results);
        }

        results = [.. Grant(player, Rewards[rewardIndex])];
        if (rewardIndex < FinalDay)
        {
            TryAddPoint(player, FinalDay, 1, out _);
        }

        return true;
    }

    public override void UpdateFestivalContent() =>
        FestivalScores.Values.FirstOrDefault(slot => !slot.IsOpen)?.IsOpen = true;

    public override void Clear(Game game)
    {
        foreach (var (day, slot) in FestivalScores)
        {
            slot.Score = 0;
            slot.IsOpen = day == 0;
        }
    }
}
