namespace Vantrel.Model.Base.DefenseMode;

/// <summary>A monster that the player may call up, described by its changes to the current wave's.</summary>
public sealed class DefenseMonsterChallengeBase : DefenseSummonBase
{
    public float PatrolTime { get; set; }
    public float MoveSpeedMultiply { get; set; }
    public float HpMultiply { get; set; }
    public float SizeAdd { get; set; }
    public float DamageMultiply { get; set; }
    public float RangeMultiply { get; set; }
    public float AttackSpeedMultiply { get; set; }
    public float KillGoldMultiply { get; set; }
    public float KillSoulMultiply { get; set; }

    public override string Key => $"MonsterChallenge_{Code}_{Stage}";
}
