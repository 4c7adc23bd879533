namespace Vantrel.Nodes.Tasks;

/// <summary>The races and classes; each name is the code of a synergy record.</summary>
public enum SynergyCode
{
    Human,
    Elf,
    Undead,
    Dragon,
    Demon,
    Dwarf,
    Beast,
    Fairy,
    Guardian,
    Assassin,
    Knight,
    Priest,
    SharpShooter,
    Warrior,
    Commander,
    Mage,
    Summoner,
}
