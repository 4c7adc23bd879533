/*
 * Stores an account's reward times, limits and counters through the GetProperty and SetProperty of
 * its base. A new instance starts its reward clocks at the current time, so no earlier period
 * counts as elapsed. The nickname wait is worked out from a stored time on demand, while the paid
 * store refresh relies on a counter that a caller must reset.
 */
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Data;

/// <summary>When periodic rewards were last granted, and the account's other clocks and limits.</summary>
public sealed class Progress : ObjectPayloader<Progress>
{
    public const int NicknameChangeLimitDays = 30;
    public static readonly Diamond PaidRefreshDailyStoreCost = new(100);

    public Progress()
    {
        // Read once so that all five reward clocks start at the same instant.
        var now = Clock.UtcNow;
        ArenaRewardedTime = now;
        WorldBossRewardedTime = now;
        TormentRewardedTime = now;
        ChaosOfTowerRewardedTime = now;
        TicketRewardedTime = now;
        // Far enough back that a new account can change its nickname at once.
        NicknameChangedTime = DateTime.MinValue;
    }

    public DateTime ArenaRewardedTime
    {
        get => GetProperty<DateTime>();
        set => SetProperty(value);
    }

    public DateTime WorldBossRewardedTime
    {
        get => GetProperty<DateTime>();
        set => SetProperty(value);
    }

    public DateTime TormentRewardedTime
    {
        get => GetProperty<DateTime>();
        set => SetProperty(value);
    }

    public DateTime ChaosOfTowerRewardedTime
    {
        get => GetProperty<DateTime>();
        set => SetProperty(value);
    }

    public int GuildWarRewardedSeason
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    public DateTime TicketRewardedTime
    {
        get => GetProperty<DateTime>();
        set => SetProperty(value);
    }

    public int UnlockedWorldBossRow
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    public DateTime NicknameChangedTime
    {
        get => GetProperty<DateTime>();
        set => SetProperty(value);
    }

    public int PaidRefreshDailyStoreCount
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    /// <summary>
    /// Part days round up: 29.5 days after a change, 0.5 remains and gives 1; from 30 days on, the
    /// result is 0.
    /// </summary>
    public int GetRemainDaysToChangeNickname() =>
        (int)Math.Max(0, Math.Ceiling(NicknameChangeLimitDays - (Clock.UtcNow - NicknameChangedTime).TotalDays));

    public bool CanChangeNickname() => GetRemainDaysToChangeNickname() == 0;

    public bool CanPaidRefreshDailyStore() => PaidRefreshDailyStoreCount < 1;

    /// <summary>Pays for the day's one extra refresh of the daily store.</summary>
    public bool TryPaidRefreshDailyStore(IPlayer player)
    {
        // The limit is tested before TryPay, so a used-up refresh costs nothing; a failed payment
        // leaves the count unchanged.
        if (!CanPaidRefreshDailyStore() || !player.TryPay(PaidRefreshDailyStoreCost))
            return false;

        PaidRefreshDailyStoreCount++;
        return true;
    }

    public void ResetPaidRefreshDailyStoreCount() => PaidRefreshDailyStoreCount = 0;
}
