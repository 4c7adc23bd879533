namespace Vantrel.Model.Base.DefenseMode;

/// <summary>The role of a defense hero.</summary>
public enum HeroType
{
    Range,
    Warrior,
    Mage,
    Dealer,
    Tanker,
}
