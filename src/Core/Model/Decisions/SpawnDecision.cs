using Newtonsoft.Json;
using Vantrel.Model.Dungeons;

namespace Vantrel.Model.Decisions;

/// <summary>A step that fills the enemy side and is then shown for a moment.</summary>
public abstract class SpawnDecision<T>(IDecision? nextDecision) : LinearDecision<T>(nextDecision), ISpawnDecision
    where T : SpawnDecision<T>
{
    [JsonIgnore]
    public int LimitSeconds => 2;

    public abstract IDecision Copy();

    public virtual Fixed Finish(Room room, int nextIndex)
    {
        ChosenIndex = 0;
        Spawn(room);
        return new Fixed(LimitSeconds);
    }

    protected abstract void Spawn(Room room);
}
