/*
 * Works out what a run pays: time stones for ending it, pass points for the torment level and a
 * torment score gathered room by room. Only CalculateTormentScore changes state, so a second call
 * in the same room adds its share again.
 */
using Vantrel.Model.Dungeons;
using Vantrel.Model.Dungeons.RoomKinds;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;

namespace Vantrel.Model.Data;

public sealed partial class Dungeon
{
    private const double RebirthBaseReward = 10;
    private const double RebirthGrowthPerStage = 1.05;
    private const double RebirthBonusBase = 30;
    private const int TormentPassPointBase = 80;
    private const int TormentPassPointPerLevel = 20;

    /// <summary>The time stones that ending the run now would pay.</summary>
    public TimeStone GetRebirthReward(float multiple)
    {
        // The current stage counts only once its last path room is cleared: on stage 12, 11 stages
        // count until then.
        var clearedStages = GetLastPathRoom()?.IsCleared == true ? Stage : Stage - 1;
        var value = GetRebirthValue(clearedStages);
        if (TormentScroll.IsValid())
            value *= Fixed.One + TormentScroll.GetTimeStoneBonus();
        return new TimeStone(TimeStone.Floor(value * multiple));
    }

    /// <summary>
    /// Level 0 gives nothing, level 1 gives 100 and level 3 gives 140.
    /// </summary>
    public int CalculationTormentClearPassPoint() =>
        TormentScroll.Level < 1 ? 0 : TormentScroll.Level * TormentPassPointPerLevel + TormentPassPointBase;

    /// <summary>Adds the current room's share to the run's score: less for every defeat suffered in it.</summary>
    public (int Level, int Score) CalculateTormentScore()
    {
        var room = GetCurrentRoom();
        if (room is not null && RoomKind.Of(room.ActivatedType).TormentShare is (var most, var least, var penalty))
        {
            TormentScore += Math.Clamp(most + penalty * room.DefeatCount, least, most);
        }

        return (TormentScroll.Level, TormentScore);
    }

    private Fixed GetRebirthValue(int clearedStages)
    {
        var bonus = GetDifficultyInfo().RebirthBonus;
        // Hardcore grows in a straight line: a bonus of 2 and 9 cleared stages give 20.
        if (Difficult == DifficultyInfo.Hardcore)
            return bonus * (clearedStages + 1);

        var growth = CoreMath.SumOfPow(new Fixed(RebirthGrowthPerStage), new Fixed(clearedStages));
        // A bonus of 1 makes the last factor 1, and a bonus of 2 makes it 30.
        return (RebirthBaseReward + RebirthBaseReward * growth) * Math.Pow(RebirthBonusBase, bonus - Fixed.One);
    }
}
