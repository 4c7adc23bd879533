namespace Vantrel.Model.Decisions;

/// <summary>A hero cast its skill.</summary>
public sealed record SkillTick(int Tick, string HeroCode) : IBattleTick
{
    public IBattleTick Copy() => this with { };
}
