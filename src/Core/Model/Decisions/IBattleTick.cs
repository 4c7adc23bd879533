namespace Vantrel.Model.Decisions;

/// <summary>Something the player did at a tick of a battle.</summary>
public interface IBattleTick : IJsonBinder
{
    int Tick { get; }
}
