using Vantrel.Model.Data.Payloads;

namespace Vantrel.Network.Hubs;

/// <summary>The defense mode.</summary>
public interface IDefenseHub
{
    Task<PayloadBundle> EnterDefenseStage(int stage);
    Task<PayloadBundle> CompleteDefenseStage(
        int stage,
        int wave,
        int monsterKill,
        int normal,
        int rare,
        int epic,
        int legendary,
        int myth,
        int normalEnforce,
        int legendEnforce,
        int gateEnforce,
        int summonEnforce,
        int totalGold,
        int totalSoul
    );
    Task<PayloadBundle> DoubleDefenseRewardWithAd();
    Task<PayloadBundle> RefreshEnergyTime();
    Task<PayloadBundle> LevelUpAura(string auraKey);
    Task<PayloadBundle> BuyMythHero(string heroCode);

    /// <summary>Seconds until the next point of energy.</summary>
    Task<int> GetRemainEnergyTime();
}
