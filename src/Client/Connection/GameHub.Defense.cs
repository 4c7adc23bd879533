/*
 * Sends the calls of the defense stages, energy, auras and myth heroes, each passing its arguments
 * on in a fixed order: those answered with a bundle go through RequestPayloadBundle, while the
 * energy time is asked through RequestOnce.
 */
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Connection;

partial class GameHub
{
    public Task<PayloadBundle?> EnterDefenseStage(int stage) => RequestPayloadBundle([stage]);

    /// <summary>
    /// Fourteen integers travel by position, without their names, so the list must keep the order
    /// of the parameters: the compiler would accept two swapped values.
    /// </summary>
    public Task<PayloadBundle?> CompleteDefenseStage(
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
    ) =>
        RequestPayloadBundle([
            stage,
            wave,
            monsterKill,
            normal,
            rare,
            epic,
            legendary,
            myth,
            normalEnforce,
            legendEnforce,
            gateEnforce,
            summonEnforce,
            totalGold,
            totalSoul,
        ]);

    public Task<PayloadBundle?> DoubleDefenseRewardWithAd() => RequestPayloadBundle([]);

    public Task<PayloadBundle?> RefreshEnergyTime() => RequestPayloadBundle([]);

    public Task<PayloadBundle?> LevelUpAura(string auraKey) => RequestPayloadBundle([auraKey]);

    public Task<PayloadBundle?> BuyMythHero(string heroCode) => RequestPayloadBundle([heroCode]);

    /// <summary>
    /// Goes out at once, beside the queue, so it can overtake calls still waiting there, and a
    /// failure is thrown to the caller.
    /// </summary>
    public Task<int> GetRemainEnergyTime() => RequestOnce<int>([]);
}
