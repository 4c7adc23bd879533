/*
 * Runs the defense mode: its energy, stages, matches, rewards, auras and myth heroes.
 * EnterDefenseStage charges energy and opens a match, CompleteDefenseStage checks the reported
 * result against that match, pays and closes it, and DoubleDefenseRewardWithAd can then repeat the
 * wave rewards from the stage and wave stored last. Energy has no timer; it is worked out from
 * LastEnergyFillTime when asked for. AddNewDefense has to fill the stage records before stages can
 * be cleared.
 */
using Vantrel.Model.Base.DefenseMode;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.DefenseAura;

namespace Vantrel.Model.Data;

public sealed partial class Game
{
    public const int MinutesPerDefenseEnergy = 50;
    public const int MythHeroPrice = 3000;

    private const int DefenseStageCount = 5;
    private const int DailyRewardDoubles = 2;
    private const int SecondsPerWave = 20;
    private const int WaveTimeSlackSeconds = 5;
    private const int MaxDefenseKills = 99;
    private const string FirstMythHeroCode = "Angritte";
    private const string DefenseOpenSwitch = "EnterStatus";

    private const int DefenseCompleted = 0;
    private const int DefenseNotStarted = -1;
    private const int DefenseUnknownStage = -2;
    private const int DefenseStageWithoutWaves = -3;
    private const int DefenseTooFast = -4;
    private const int DefenseTooManyKills = -5;

    /// <summary>
    /// One past the highest cleared stage: 1 when none is cleared, 3 when stage 2 is. Gaps below
    /// the highest do not matter.
    /// </summary>
    private int NextDefenseStage =>
        Defense.Stages.Where(stage => stage.Clear).Select(stage => stage.Stage).DefaultIfEmpty(0).Max() + 1;

    public static void AddNewDefense(Game game)
    {
        var defense = game.Defense;
        defense.Stages.AddRange(Enumerable.Range(1, DefenseStageCount).Select(stage => new DefenseStage(stage)));
        defense.StageNumber = 1;
        defense.RewardDoubleCount = DailyRewardDoubles;
        defense.LastEnergyFillTime = Clock.Now;
        defense.MythHeroes.Add(FirstMythHeroCode);
        game.Grant(new DefenseEnergy(DataBase.DefenseMaxDefenseEnergy));
    }

    /// <summary>Adds the energy earned since the last refill. The defense mode runs on the local clock.</summary>
    public void RefreshDefenseEnergyTime()
    {
        // Whole periods only: 130 minutes make 130 / 50 = 2.
        var periods = (long)(Clock.Now - Defense.LastEnergyFillTime).TotalMinutes / MinutesPerDefenseEnergy;
        if (GetCurrencyCount<DefenseEnergy>() < DataBase.DefenseMaxDefenseEnergy && periods > 0)
        {
            Grant(new DefenseEnergy(Math.Min(periods, DataBase.DefenseMaxDefenseEnergy)));
            // Moves on by the paid periods, not to the present, so the 30 minutes left over from
            // 130 still count toward the next energy. While energy is full this time stands still,
            // which EnterDefenseStage has to make up for.
            Defense.LastEnergyFillTime = Defense.LastEnergyFillTime.AddMinutes(periods * MinutesPerDefenseEnergy);
        }
    }

    /// <summary>
    /// Sets the count rather than adding to it, so unused doubles do not pile up.
    /// </summary>
    public void RefreshDoubleCount() => Defense.RewardDoubleCount = DailyRewardDoubles;

    public bool EnterDefenseStage(int stage)
    {
        // The mode is closed only by an entry whose value is 0; without an entry it is open.
        var isClosed =
            DataBase.Instance.DefenseSystemBases.TryGetValue(DefenseOpenSwitch, out var status) && status.Value == 0;
        if (isClosed || stage < 1 || stage > NextDefenseStage)
        {
            return false;
        }

        // The refill comes first so that energy already earned can pay for the entry, and so that
        // the fullness read next is up to date.
        RefreshDefenseEnergyTime();
        var wasFull = GetCurrencyCount<DefenseEnergy>() >= DataBase.DefenseMaxDefenseEnergy;
        if (!TryPay(new DefenseEnergy(DataBase.DefenseStageEnterCost)))
        {
            return false;
        }

        // The fill time did not advance while energy was full. Restarting it as the payment takes
        // energy below the maximum keeps all that idle time from being paid out at the next
        // refresh.
        if (wasFull && GetCurrencyCount<DefenseEnergy>() < DataBase.DefenseMaxDefenseEnergy)
        {
            Defense.LastEnergyFillTime = Clock.Now;
        }

        Defense.GameStarted = true;
        Defense.GameStartedTime = Clock.Now;
        Defense.RewardedWithAd = false;
        Defense.StageNumber = stage;
        return true;
    }

    /// <summary>
    /// Pays out a match. The result is 0, or with nothing changed: -1 not started, -2 no such stage,
    /// -3 a stage without waves, -4 too fast, -5 more than 99 challenge monsters killed.
    /// </summary>
    public int CompleteDefenseStage(int stage, int wave, int monsterKill, bool allowTest)
    {
        var record = Defense.Stages.FirstOrDefault(record => record.Stage == stage);
        // The nullable cast makes Max give null for a stage without waves, where a plain int would
        // throw.
        var lastWave = DataBase
            .Instance.DefenseWaveBases.Values.Where(entry => entry.Stage == stage)
            .Max(entry => (int?)entry.Wave);
        // The first condition that holds decides the code, so a match that was not started is
        // reported as such whatever else is wrong. The test flag lifts only the time check.
        var result =
            !Defense.GameStarted ? DefenseNotStarted
            : record is null ? DefenseUnknownStage
            : lastWave is null ? DefenseStageWithoutWaves
            : !allowTest && IsTooFastFor(wave) ? DefenseTooFast
            : monsterKill > MaxDefenseKills ? DefenseTooManyKills
            : DefenseCompleted;
        if (result != DefenseCompleted)
        {
            return result;
        }

        // Only the next open stage can be cleared, and only by its last wave; replays and partial
        // runs still get their rewards. The record is not null here, as a missing one has returned
        // above.
        if (stage == NextDefenseStage && wave == lastWave)
        {
            record!.Clear = true;
        }

        GrantAll(GetDefenseRewardList(stage, wave));
        if (monsterKill > 0)
        {
            Grant(new Diamond(monsterKill * DataBase.DefenseMonsterKillDiamond));
        }

        // Closing the match makes a second report return -1. The stage and wave kept here are what
        // the doubled reward is looked up by.
        Defense.GameStarted = false;
        Defense.LastStage = stage;
        Defense.LastWave = wave;
        return DefenseCompleted;
    }

    /// <summary>
    /// Looks up the single row of the reached wave and does not add up the waves before it. Without
    /// a row the list is empty.
    /// </summary>
    public List<IItem> GetDefenseRewardList(int stage, int wave)
    {
        if (
            !DataBase.Instance.DefenseWaveRewardBases.TryGetValue(
                DefenseWaveRewardBase.GetKey(stage, wave),
                out var reward
            )
        )
        {
            return [];
        }

        // Boxes become separate items of count 1, so a reward of 3 gives three entries. The lower
        // bound of 0 is needed because Range throws on a negative count.
        IStackableItem[] items =
        [
            new DefenseGold(reward.DefenseGold),
            new DefenseAuraTicket(reward.Ticket),
            .. Enumerable
                .Range(0, Math.Max(0, reward.Box))
                .Select(_ => new CustomItem(CustomItemCode.WeaponEquipBox, 1)),
            new Diamond(reward.Diamond),
        ];
        return [.. items.Where(item => item.Count > 0)];
    }

    /// <summary>Pays the last match's wave rewards once more. Without a coupon the advertisement was the price.</summary>
    public void DoubleDefenseRewardWithAd()
    {
        if (Defense.RewardedWithAd || Defense.RewardDoubleCount < 1)
        {
            return;
        }

        TryPay(AdsCoupon.Single);
        Defense.RewardDoubleCount--;
        Defense.RewardedWithAd = true;
        GrantAll(GetDefenseRewardList(Defense.LastStage, Defense.LastWave));
    }

    public void LevelUpAura(string auraKey)
    {
        // The conditions run in order with the gold payment last, so a missing aura, a missing
        // next level or too few pieces costs nothing. The pieces were counted beforehand and are
        // taken once the gold is paid.
        if (
            Defense.Auras.TryGetValue(auraKey, out var level)
            && DataBase.Instance.DefenseAuraLevelBases.TryGetValue(DefenseAuraLevelBase.GetKey(level + 1), out var next)
            && Currencies.TryGetValue(auraKey, out var pieces)
            && pieces.Count >= next.NeedCount
            && TryPay(new DefenseGold(next.NeedGold))
        )
        {
            Defense.Auras[auraKey] = level + 1;
            TryPay(WithCount(pieces, next.NeedCount));
        }
    }

    public void BuyMythHero(string heroCode)
    {
        // The payment comes last, so a hero already owned or unknown is not charged for.
        if (
            !Defense.MythHeroes.Contains(heroCode)
            && DataBase.Instance.DefenseHeroBases.ContainsKey(heroCode)
            && TryPay(new Diamond(MythHeroPrice))
        )
        {
            Defense.MythHeroes.Add(heroCode);
        }
    }

    public void OpenDefenseStageTest()
    {
        var next = NextDefenseStage;
        // Once every record is cleared none matches the next number, and nothing changes.
        Defense.Stages.FirstOrDefault(record => record.Stage == next)?.Clear = true;
    }

    public void GetEnergyTest() => Grant(new DefenseEnergy(10));

    public void ResetAuraTest()
    {
        // The loop runs over a copy because it writes to the same dictionary.
        foreach (var pieces in Currencies.Values.OfType<IDefenseAura>().ToList())
        {
            Currencies[pieces.Key] = WithCount(pieces, 0);
        }

        Defense.Auras.Clear();
        Defense.TotalAuraCount.Clear();
    }

    public void AuraGetTest(string auraName) => Grant(AuraAmount.Create(auraName, 100));

    /// <summary>
    /// Reaches the wanted count by adding the difference: from 30 to 10 it adds -20. This keeps the
    /// currency's own kind without knowing it.
    /// </summary>
    private static ICurrencyItem WithCount(ICurrencyItem currency, long count) =>
        (ICurrencyItem)currency.Add(count - currency.Count);

    /// <summary>A quick win is reported a little before its last wave's time is up, hence the slack.</summary>
    private bool IsTooFastFor(int wave) => MatchSeconds() < (double)SecondsPerWave * wave;

    /// <summary>The match's own time since it was entered, as its speed aura runs it, with the slack of a late report.</summary>
    private double MatchSeconds()
    {
        var speed = 1f;
        if (Defense.Auras.TryGetValue(nameof(BattleSpeedAura), out var level))
        {
            var aura = DataBase.Instance.DefenseAuraBases[nameof(BattleSpeedAura)];
            // Level 1 adds the base value alone, and each further level adds one upgrade value.
            speed = 1 + aura.BaseValue + (aura.UpgradeValue * (level - 1));
        }

        // Speed scales the elapsed time but not the slack. Wave 10 needs 200 seconds, so it passes
        // after 195 real seconds without the aura, or after 130 at speed 1.5.
        return ((Clock.Now - Defense.GameStartedTime).TotalSeconds * speed) + WaveTimeSlackSeconds;
    }
}
