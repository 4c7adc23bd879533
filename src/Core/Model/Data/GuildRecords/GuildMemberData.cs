namespace Vantrel.Model.Data.GuildRecords;

/// <summary>What a member has contributed to the guild festival.</summary>
public sealed class GuildMemberData
{
    public Version? DataVersion { get; set; }
    public int FestivalPoint { get; set; }

    /// <summary>Points counted under another data version belong to an earlier festival.</summary>
    public int GetFestivalPoint(Version? dataVersion) => DataVersion == dataVersion ? FestivalPoint : 0;
}
