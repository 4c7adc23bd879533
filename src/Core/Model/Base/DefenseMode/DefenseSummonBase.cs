/*
 * Adds wave position, movement, health and kill rewards to the common entity data.
 */
namespace Vantrel.Model.Base.DefenseMode;

/// <summary>A monster of the defense mode.</summary>
public class DefenseSummonBase : DefenseEntityBase
{
    public int Stage { get; set; }
    public int Wave { get; set; }
    public MonsterType MonsterType { get; set; }
    public float MoveSpeed { get; set; }
    public int Hp { get; set; }
    public float Size { get; set; }
    public int KillGold { get; set; }
    public int KillSoul { get; set; }

    /// <summary>
    /// Code alone may recur, so stage and wave complete the key: "DefenseSummonBase_m1_2_5".
    /// </summary>
    public override string Key => $"DefenseSummonBase_{Code}_{Stage}_{Wave}";
}
