/*
 * Lets a client play the defense stages by handing each call as one operation on the caller's own
 * game to the hub's shared Run, which answers with a bundle, or to Ask for a plain number.
 */
using Vantrel.Model.Data.Payloads;
using Vantrel.Network.Hubs;
using Vantrel.Server.Requests;

namespace Vantrel.Server.Hubs;

internal sealed partial class PlayerHub : IDefenseHub
{
    public Task<PayloadBundle> EnterDefenseStage(int stage) => Run(game => game.StartMatch(stage));

    /// <summary>
    /// Only the stage, the wave and the kills reach the game; the other counts and totals the
    /// client reports are dropped here and sway nothing.
    /// </summary>
    public Task<PayloadBundle> CompleteDefenseStage(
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
    ) => Run(game => game.FinishMatch(stage, wave, monsterKill));

    public Task<PayloadBundle> DoubleDefenseRewardWithAd() => Run(game => game.DoubleLastMatch());

    public Task<PayloadBundle> RefreshEnergyTime() => Run(game => game.RefreshDefenseEnergyTime());

    public Task<PayloadBundle> LevelUpAura(string auraKey) => Run(game => game.LevelUpAura(auraKey));

    public Task<PayloadBundle> BuyMythHero(string heroCode) => Run(game => game.BuyMythHero(heroCode));

    public Task<int> GetRemainEnergyTime() => Ask(game => game.GetSecondsToNextEnergy());
}
