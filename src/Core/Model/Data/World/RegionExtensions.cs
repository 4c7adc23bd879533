namespace Vantrel.Model.Data.World;

/// <summary>The regions' clocks. The offsets are fixed: there is no daylight saving.</summary>
public static class RegionExtensions
{
    public static DateTime ConvertToRegionTime(this Region serverRegion, DateTime utcTime) =>
        utcTime.AddHours(GetOffsetHours(serverRegion));

    public static DateTime ConvertToUtcTime(this Region serverRegion, DateTime regionTime) =>
        regionTime.AddHours(-GetOffsetHours(serverRegion));

    private static int GetOffsetHours(Region region) =>
        region switch
        {
            Region.Europe => 0,
            Region.America => -7,
            _ => 9,
        };
}
