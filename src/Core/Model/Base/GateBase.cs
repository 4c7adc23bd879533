using Newtonsoft.Json;

namespace Vantrel.Model.Base;

/// <summary>When a feature opens: as soon as one of the conditions that the record sets holds.</summary>
public sealed class GateBase(Feature feature)
{
    public Feature Feature { get; } = feature;

    /// <summary>The floor that the best record at the unlocked difficulty must have cleared.</summary>
    public int? ClearedFloor { get; init; }

    /// <summary>The floor that the current run must have got past.</summary>
    public int? RunFloor { get; init; }

    /// <summary>Takes the place of <see cref="RunFloor"/> for test accounts.</summary>
    public int? TestRunFloor { get; init; }

    /// <summary>The difficulty that must have been conquered, so that the next one is unlocked.</summary>
    public int? ConqueredDifficulty { get; init; }

    public int? WorldBossRow { get; init; }

    /// <summary>A player who has been reborn once keeps the feature.</summary>
    public bool AfterRebirth { get; init; }

    /// <summary>Test accounts have the feature from the start.</summary>
    public bool ForTesters { get; init; }

    /// <summary>The floor that the lock's hint names, when the gate opens by a floor.</summary>
    [JsonIgnore]
    public int? HintFloor => RunFloor ?? ClearedFloor;
}
