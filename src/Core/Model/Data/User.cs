/*
 * Identifies a player by server, game id and name, and checks proposed nicknames. The constructor
 * splits the server text into zone and region once, and IsTestZone later reads the zone. Name and
 * icon go through the payload base class, while the other values are plain properties. The
 * NickName setter does not validate, so callers run IsValidNickName first where the rules must
 * hold.
 */
using Newtonsoft.Json;
using Vantrel.Common.Extension;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Data.World;

namespace Vantrel.Model.Data;

/// <summary>Who the player is, and on which server.</summary>
public sealed class User : ObjectPayloader<User>, IProfile, IRanker
{
    private const int MinNickNameWidth = 3;
    private const int MaxNickNameWidth = 12;

    /// <param name="server">A zone and a region, joined by a minus sign.</param>
    public User(string server, string gameId, string nickName, string profileIcon)
    {
        Server = server;
        GameId = gameId;
        NickName = nickName;
        ProfileIcon = profileIcon;
        // Only exactly two parts match: "1-korea" gives zone "1" and Region.Korea. For null or any
        // other shape the zone stays null and the region stays Asia, the enum's zero value.
        if (server?.Split('-') is [var zone, var regionName])
        {
            Zone = zone;
            // Letter case is ignored, and an unknown region name also falls back to Asia.
            ServerRegion = Enum.GetValues<Region>()
                .FirstOrDefault(region => region.ToString().Equals(regionName, StringComparison.OrdinalIgnoreCase));
        }
    }

    /// <summary>Why a nickname is refused.</summary>
    public enum ErrorReason
    {
        None,
        TooShort,
        TooLong,
        DisallowedCharacters,
        OnlyNumbers,
    }

    /// <summary>
    /// Assigning this later does not split it again; Zone and ServerRegion keep their values.
    /// </summary>
    public string Server { get; set; }
    public string? Zone { get; set; }
    public Region ServerRegion { get; set; }
    public string GameId { get; private set; }

    public string NickName
    {
        get => GetProperty<string>();
        set => SetProperty(value);
    }

    public string ProfileIcon
    {
        get => GetProperty<string>();
        set => SetProperty(value);
    }

    public int Difficult { get; set; }
    public long Rank { get; set; }
    public float RankPercent { get; set; }

    [JsonIgnore]
    public bool IsTestZone => Zone?.StartsWith(DataBase.TestZonePrefix, StringComparison.Ordinal) == true;

    /// <summary>Whether the player still carries the name that the server gave out.</summary>
    public bool IsDefaultNickName() => NickName.StartsWith(DataBase.DefaultNickNamePrefix, StringComparison.Ordinal);

    public static bool IsValidNickName(string nickName, out ErrorReason errorReason)
    {
        // The first matching arm wins, so a name with several problems reports its width first.
        // Widths of 3 and 12 are both accepted, and the digits-only test sees only names that
        // passed the character test.
        errorReason = nickName.GetWidth() switch
        {
            < MinNickNameWidth => ErrorReason.TooShort,
            > MaxNickNameWidth => ErrorReason.TooLong,
            _ when !nickName.IsLangOrDigit() => ErrorReason.DisallowedCharacters,
            _ when nickName.IsDigit() => ErrorReason.OnlyNumbers,
            _ => ErrorReason.None,
        };
        return errorReason == ErrorReason.None;
    }
}
