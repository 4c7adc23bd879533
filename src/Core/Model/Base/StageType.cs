namespace Vantrel.Model.Base;

/// <summary>A special room that a stage's map receives.</summary>
public enum StageType
{
    MerchantStarting,
    HeroStarting,
    Hero,
    Honor,
    ActBoss,

    /// <summary>An unknown room for certain, in the place of a merchant or else of the first ordinary room past the start.</summary>
    Unknown,
}
