/*
 * Keeps a quest's progress in the property store of ObjectPayloader, with one reserved score
 * marking it as received.
 */
using Newtonsoft.Json;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Model.Data.GuildRecords;

/// <summary>The player's progress on one of the day's guild quests.</summary>
public sealed class GuildQuestScore : ObjectPayloader<GuildQuestScore>
{
    /// <summary>
    /// Shares Score with the real count, so it must stay a value that counting up from zero cannot
    /// reach.
    /// </summary>
    private const long Received = -1;

    public GuildQuestScore(string key, long score, bool urged)
    {
        Key = key;
        Score = score;
        Urged = urged;
    }

    public string Key
    {
        get => GetProperty<string>();
        private set => SetProperty(value);
    }

    public long Score
    {
        get => GetProperty<long>();
        private set => SetProperty(value);
    }

    public bool Urged
    {
        get => GetProperty<bool>();
        private set => SetProperty(value);
    }

    [JsonIgnore]
    public bool IsReceived => Score == Received;

    /// <summary>
    /// Call it only while IsReceived is false: from -1 the step gives 0, which reads as no
    /// progress.
    /// </summary>
    public void AddScore() => Score++;

    public void Complete() => Score = Received;
}
