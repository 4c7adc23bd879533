namespace Vantrel.Model.Decisions;

/// <summary>Something the player did at a tick of a battle.</summary>
public interface IBattleTick : IJsonBinder
{
    int Tick { get; }

    /// <summary>The same report again, sharing nothing that can change with this one.</summary>
    IBattleTick Copy();
}
