using Vantrel.Model.Data.Payloads;

namespace Vantrel.Model.Data;

/// <summary>The player's record on one stage of the defense mode.</summary>
public sealed class DefenseStage(int stage) : ObjectPayloader<DefenseStage>
{
    public int Stage { get; set; } = stage;

    public int Wave
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    public bool Clear
    {
        get => GetProperty<bool>();
        set => SetProperty(value);
    }
}
