using Vantrel.Model.Base;

namespace Vantrel.Model.Item.Castable;

/// <summary>The grade roll of equipment and cores: one chance for each rung above the lowest grade allowed.</summary>
internal static class GradeLadder
{
    /// <summary>Climbs until a draw fails. A chance above 1 carries its excess into the next rung.</summary>
    public static EquipGrade Climb(
        IReadOnlyList<Fixed> rates,
        EquipGrade lowest,
        EquipGrade highest,
        Fixed bonus,
        CoreRandom random
    )
    {
        var grade = EquipGrade.Common;
        var factor = bonus + 1;
        while (grade < highest && (int)grade + 1 < rates.Count)
        {
            var chance = rates[(int)grade + 1] * factor;
            if (grade >= lowest && !random.NextChance(chance))
                break;

            factor = (Fixed)Math.Max(1f, (float)chance);
            grade++;
        }
        return grade;
    }
}
