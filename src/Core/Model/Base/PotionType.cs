namespace Vantrel.Model.Base;

/// <summary>Whom a potion acts on. As a filter, <see cref="Room"/> admits hero potions too.</summary>
[Flags]
public enum PotionType
{
    Hero = 0,
    Room = 1,
    All = Room,
}
