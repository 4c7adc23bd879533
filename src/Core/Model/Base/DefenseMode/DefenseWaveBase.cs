namespace Vantrel.Model.Base.DefenseMode;

/// <summary>One wave of monsters and what the player receives as it begins.</summary>
public sealed class DefenseWaveBase : DefenseSummonBase
{
    public int Count { get; set; }
    public int EnterGold { get; set; }
    public int EnterSoul { get; set; }
    public int BattlePower { get; set; }
}
