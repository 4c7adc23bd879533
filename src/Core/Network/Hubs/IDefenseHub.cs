using Vantrel.Model.Data.Payloads;

namespace Vantrel.Network.Hubs;

/// <summary>The defense mode.</summary>
public interface IDefenseHub
{
    Task<PayloadBundle> EnterDefenseStage(int stage);

    /// <summary>
    /// Rewards the match by its <paramref name="stage"/>, <paramref name="wave"/> and <paramref name="monsterKill"/>.
    /// The counts after them tell how the match went; the server reads none of them, and the client sends them so that
    /// the call keeps the one shape every client speaks.
    /// </summary>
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
