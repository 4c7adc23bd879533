namespace Vantrel.Model.Data.GuildRecords;

/// <summary>How one logistics buff is shown.</summary>
public sealed class LogisticsBuff(string title, string description, string key)
{
    public string Title { get; } = title;
    public string Description { get; } = description;
    public string Key { get; } = key;
}
