namespace Vantrel.Connection;

/// <summary>Addresses and keys that belong to a release, read from the environment. All are empty by default.</summary>
public static class ClientSettings
{
    public const string Prefix = "VANTREL_";

    public static string SupportAddress => Read("SUPPORT_ADDRESS");

    /// <summary>Where a tester's sound presets are mailed.</summary>
    public static string DeveloperAddress => Read("DEVELOPER_ADDRESS");

    public static string StorePage => Read("STORE_PAGE");

    public static string ReviewPage => Read("REVIEW_PAGE");

    public static string CommunityPage => Read("COMMUNITY_PAGE");

    public static string ItemRatePage => Read("ITEM_RATE_PAGE");

    /// <summary>The site that carries the terms of use and the privacy policy.</summary>
    public static string WebSite => Read("WEB_SITE");

    public static string RewardedAdUnit => Read("AD_UNIT");

    public static string TestRewardedAdUnit => Read("TEST_AD_UNIT");

    public static string AttributionKey => Read("ATTRIBUTION_KEY");

    public static string StoreAppId => Read("STORE_APP_ID");

    public static string Read(string name) => Environment.GetEnvironmentVariable(Prefix + name) ?? "";
}
