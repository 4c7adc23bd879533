/*
 * Holds one festival's times, claim list and behaviour, and stands between Festival and the rules
 * of the kind. Points and claims are checked against StartTime and EndTime first, then passed to
 * FestivalBehavior, which decides whether they count. UpdateFestivalOpenContent resets progress
 * when an opening begins, so it has to run before points are added in that opening.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Vantrel.Model.Base;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Data.Festivals;

/// <summary>One festival of a player: its times, the rewards already taken and its rules.</summary>
public sealed class FestivalData : ObjectPayloader<FestivalData>
{
    public FestivalData(FestivalBase festivalBase)
    {
        // The type must be set first, since SetFestivalBehavior looks up the static record and
        // picks the behaviour class by it.
        FestivalType = festivalBase.FestivalType;
        StartTime = festivalBase.StartTime;
        EndTime = festivalBase.EndTime;
        SetFestivalBehavior();
    }

    /// <summary>
    /// Newtonsoft.Json builds loaded festivals through this; it makes no behaviour, so
    /// FestivalBehavior stays null unless loading fills it.
    /// </summary>
    [JsonConstructor]
    private FestivalData() { }

    public FestivalType FestivalType { get; set; }

    /// <summary>Whether the opening reset has run. Points and claims go by the times, not by this.</summary>
    public bool IsOpen
    {
        get => GetProperty<bool>();
        private set => SetProperty(value);
    }

    public DateTime StartTime
    {
        get => GetProperty<DateTime>();
        set => SetProperty(value);
    }

    public DateTime EndTime
    {
        get => GetProperty<DateTime>();
        set => SetProperty(value);
    }

    /// <summary>The indexes of the claim-once rewards taken in this opening.</summary>
    public ListPayloader<int> FestivalReceivedRewards { get; private set; } = [];

    public IFestivalBehavior? FestivalBehavior { get; private set; }

    /// <summary>The price of one repeatable reward, where the kind has one.</summary>
    [JsonIgnore]
    public ICurrencyItem? DuplicatedRewardCostItem => FestivalBehavior?.GetDuplicatedRewardCost();

    /// <summary>
    /// The start is inclusive and the end exclusive: with 10:00 to 12:00, 12:00 is already closed.
    /// The clock is read once, so both tests see the same instant.
    /// </summary>
    public bool IsOpenFestivalTime() => Clock.UtcNow is var now && StartTime <= now && now < EndTime;

    public bool IsCurrencyPoint() => FestivalBehavior?.IsCurrencyPoint() == true;

    public bool TryAddPoint(IPlayer player, int index, int point, out List<object>? results)
    {
        results = null;
        return IsOpenFestivalTime()
            && FestivalBehavior is { } behavior
            && behavior.TryAddPoint(player, index, point, out results);
    }

    public bool TryAddRewardItem(IPlayer player, int overlappingPoint, int rewardIndex, out List<object>? results)
    {
        results = null;
        if (!IsOpenFestivalTime() || FestivalBehavior is not { } behavior)
        {
            return false;
        }

        // Repeatable rewards skip the received list, so the behaviour alone limits how often they
        // are paid.
        if (behavior.IsDuplicateRewardItem(rewardIndex))
        {
            return behavior.TryAddDuplicatedRewardItem(player, rewardIndex, DuplicatedRewardCostItem, out results);
        }

        if (FestivalReceivedRewards.Contains(rewardIndex))
        {
            return false;
        }

        // The plain overload runs only if the one with outside points is off or refuses, and it
        // then overwrites results.
        var isClaimed =
            (
                behavior.IsOverlappingPoint()
                && behavior.TryAddRewardItem(player, overlappingPoint, rewardIndex, out results)
            ) || behavior.TryAddRewardItem(player, rewardIndex, out results);
        // Recorded only on success, so a refused claim can be tried again.
        if (isClaimed)
        {
            FestivalReceivedRewards.Add(rewardIndex);
        }

        return isClaimed;
    }

    public void UpdateFestivalOpenContent(Game game)
    {
        var isTime = IsOpenFestivalTime();
        // IsOpen still holds the last call's state, so the reset runs once, on the change from
        // closed to open; closing keeps the progress.
        if (isTime && !IsOpen)
        {
            FestivalReceivedRewards.Clear();
            FestivalBehavior?.Clear(game);
        }

        IsOpen = isTime;
    }

    public void UpdateFestivalDailyContent()
    {
        if (IsOpenFestivalTime())
        {
            FestivalBehavior?.UpdateFestivalContent();
        }
    }

    public bool TryConvertFestivalPointToItem(int point, [NotNullWhen(true)] out IItem? item)
    {
        item = point > 0 ? FestivalBehavior?.GetPointItem(point) : null;
        return item is not null;
    }

    /// <summary>Takes over the times of the static record; the player's progress stays.</summary>
    public void ClearFestival(Game game)
    {
        // IsOpen is left alone, so a later end time on a running festival causes no reset.
        if (DataBase.Instance.FestivalBases.TryGetValue(FestivalType, out var record))
        {
            StartTime = record.StartTime;
            EndTime = record.EndTime;
        }
    }

    private void SetFestivalBehavior()
    {
        if (!DataBase.Instance.FestivalBases.ContainsKey(FestivalType))
        {
            CoreDebug.LogError($"[FestivalData] Not Found {FestivalType} FestivalBase");
            return;
        }

        // A behaviour made without arguments does not know its kind until the next line, and
        // Rewards finds its record by that kind.
        FestivalBehavior = FestivalBehaviors.Create(this);
        FestivalBehavior.FestivalType = FestivalType;
    }
}
