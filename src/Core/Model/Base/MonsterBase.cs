namespace Vantrel.Model.Base;

/// <summary>The record of a monster, with the codes of the monsters that it spawns or leads.</summary>
public sealed class MonsterBase : CreatureBase
{
    public List<string> Children { get; set; } = [];
    public List<string> Followers { get; set; } = [];
}
