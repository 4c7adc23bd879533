namespace Vantrel.Model.Base;

/// <summary>The record of the entity through which a core acts in battle.</summary>
public sealed class CoreEntityBase : EntityBase<CoreEntityBase>
{
    public string Skill2Code { get; set; } = "";
}
