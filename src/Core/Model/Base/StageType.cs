namespace Vantrel.Model.Base;

/// <summary>A special room that a stage's map receives.</summary>
public enum StageType
{
    MerchantStarting,
    HeroStarting,
    Hero,
    Honor,
    ActBoss,
}
