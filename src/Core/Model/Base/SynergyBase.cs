namespace Vantrel.Model.Base;

/// <summary>A race or role whose members grow stronger the more of them fight together.</summary>
public sealed class SynergyBase : CodedRecord
{
    public int Order { get; init; }
    public SynergyType Type { get; init; }
    public string Title { get; init; } = "";

    /// <summary>The members needed for each level.</summary>
    public List<int> Requires { get; init; } = [];
    public string Description { get; init; } = "";
    public string Level1 { get; init; } = "";
    public string Level2 { get; init; } = "";
    public string Level3 { get; init; } = "";

    // Asked each time a member enters or leaves a battle: a loop spares the closure of a query.
    public int GetLevel(int count)
    {
        var level = 0;
        foreach (var required in Requires)
        {
            if (count >= required)
                level++;
        }
        return level;
    }

    public string GetLevelDescription(int level) =>
        level switch
        {
            1 => Level1,
            2 => Level2,
            3 => Level3,
            _ => "",
        };
}
