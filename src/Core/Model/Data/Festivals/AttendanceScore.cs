using Newtonsoft.Json;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Model.Data.Festivals;

/// <summary>A numbered goal of a festival: a day, a task, a level or a shop slot.</summary>
public sealed class AttendanceScore : ObjectPayloader<AttendanceScore>
{
    public AttendanceScore(int score, int targetScore, bool isOpen)
    {
        Score = score;
        TargetScore = targetScore;
        IsOpen = isOpen;
    }

    public int Score
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    public int TargetScore
    {
        get => GetProperty<int>();
        set => SetProperty(value);
    }

    public bool IsOpen
    {
        get => GetProperty<bool>();
        set => SetProperty(value);
    }

    [JsonIgnore]
    public bool IsReached => Score >= TargetScore;
}
