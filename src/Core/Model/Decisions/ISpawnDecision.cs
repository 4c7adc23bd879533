namespace Vantrel.Model.Decisions;

/// <summary>The step that fills the enemy side. Its result outlasts a defeat.</summary>
public interface ISpawnDecision : IDecision;
