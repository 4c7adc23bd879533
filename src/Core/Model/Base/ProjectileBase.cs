namespace Vantrel.Model.Base;

/// <summary>The record of a projectile.</summary>
public sealed class ProjectileBase : EntityBase<ProjectileBase>;
