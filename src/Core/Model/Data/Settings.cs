/*
 * Keeps a player's choices as observable-style properties whose values are held by the payload
 * base class through GetProperty and SetProperty, not in fields here. Numeric choices are clamped
 * as they are set, so the minute getters can index the table of waits without a check of their
 * own. The constructor fills in defaults through the same setters. Blocked users form a list of
 * their own, which BlockUser keeps within its limit and free of duplicates.
 */
using Newtonsoft.Json;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Model.Data;

/// <summary>The settings that live on the server: waits of offline play, notifications and chat.</summary>
public sealed class Settings : ObjectPayloader<Settings>
{
    /// <summary>
    /// BlockUser enforces this limit; adding to the list directly would bypass it.
    /// </summary>
    public const int BlockedUserMax = 30;
    /// <summary>
    /// The highest value allowed, inclusive, so there are four choices from 0 to 3.
    /// </summary>
    private const int MaxScriptTypingDelay = 3;

    /// <summary>The waits to choose from; each waiting value is an index into this table.</summary>
    public static readonly IReadOnlyList<int> WaitingMinutes = [5, 15, 30, 45, 60];

    /// <summary>
    /// The defaults pass through the property setters and are clamped like any later value. A
    /// waiting value of 2 is the third entry of the table, 30 minutes.
    /// </summary>
    public Settings()
    {
        ScriptTypingDelayValue = 2;
        PvpWaitingValue = 2;
        ActBossWaitingValue = 2;
        HeroExtinctionWaitingValue = 2;
        PvpRoomPush = true;
        ActBossRoomPush = true;
        LegendaryEquipDropPush = true;
        SetEquipDropPush = true;
        EpicEquipDropPush = true;
        OfflineProgressPush = true;
        HardcoreDefeatPush = true;
        HardcoreHeroExtinctionPush = true;
        HardcoreOfflinePlay = true;
        MailBoxPush = true;
        GuildWarPushPersonal = true;
        GuildWarPushGuild = true;
    }

    public int ScriptTypingDelayValue
    {
        get => GetProperty<int>();
        // An out-of-range value is pulled to the nearest end instead of being refused: 7 becomes 3
        // and -1 becomes 0.
        set => SetProperty(Math.Clamp(value, 0, MaxScriptTypingDelay));
    }

    /// <summary>
    /// An index, not minutes. Reordering WaitingMinutes or inserting an entry changes what the
    /// stored values mean.
    /// </summary>
    public int PvpWaitingValue
    {
        get => GetProperty<int>();
        set => SetProperty(ClampWaiting(value));
    }

    public int HeroWaitingValue
    {
        get => GetProperty<int>();
        set => SetProperty(ClampWaiting(value));
    }

    public int ActBossWaitingValue
    {
        get => GetProperty<int>();
        set => SetProperty(ClampWaiting(value));
    }

    public int HeroExtinctionWaitingValue
    {
        get => GetProperty<int>();
        set => SetProperty(ClampWaiting(value));
    }

    /// <summary>
    /// Null is a permitted value, and unlike the numeric settings the text is stored unchecked.
    /// </summary>
    public string? ChatGroup
    {
        get => GetProperty<string?>();
        set => SetProperty(value);
    }

    public ListPayloader<string> BlockedUsers { get; private set; } = new();

    public bool PvpRoomPush
    {
        get => GetProperty<bool>();
        set => SetProperty(value);
    }

    public bool HeroRoomPush
    {
        get => GetProperty<bool>();
        set => SetProperty(value);
    }

    public bool ActBossRoomPush
    {
        get => GetProperty<bool>();
        set => SetProperty(value);
    }

    public bool LegendaryEquipDropPush
    {
        get => GetProperty<bool>();
        set => SetProperty(value);
    }

    public bool SetEquipDropPush
    {
        get => GetProperty<bool>();
        set => SetProperty(value);
    }

    public bool EpicEquipDropPush
    {
        get => GetProperty<bool>();
        set => SetProperty(value);
    }

    public bool OfflineProgressPush
    {
        get => GetProperty<bool>();
        set => SetProperty(value);
    }

    public bool HardcoreDefeatPush
    {
        get => GetProperty<bool>();
        set => SetProperty(value);
    }

    public bool HardcoreHeroExtinctionPush
    {
        get => GetProperty<bool>();
        set => SetProperty(value);
    }

    /// <summary>Whether a hardcore run may go on while the player is away.</summary>
    public bool HardcoreOfflinePlay
    {
        get => GetProperty<bool>();
        set => SetProperty(value);
    }

    public bool MailBoxPush
    {
        get => GetProperty<bool>();
        set => SetProperty(value);
    }

    public bool GuildWarPushPersonal
    {
        get => GetProperty<bool>();
        set => SetProperty(value);
    }

    public bool GuildWarPushGuild
    {
        get => GetProperty<bool>();
        set => SetProperty(value);
    }

    /// <summary>
    /// Derived from the stored index, so it stays out of the JSON and cannot disagree with it.
    /// </summary>
    [JsonIgnore]
    public int PvpWaitingMinutes => WaitingMinutes[PvpWaitingValue];

    [JsonIgnore]
    public int HeroWaitingMinutes => WaitingMinutes[HeroWaitingValue];

    [JsonIgnore]
    public int ActBossWaitingMinutes => WaitingMinutes[ActBossWaitingValue];

    [JsonIgnore]
    public int HeroExtinctionWaitingMinutes => WaitingMinutes[HeroExtinctionWaitingValue];

    /// <summary>
    /// Does nothing, and reports nothing, when the list already holds 30 users or already has this
    /// one. A caller that must tell the player has to check beforehand.
    /// </summary>
    public void BlockUser(string gameId)
    {
        if (BlockedUsers.Count < BlockedUserMax && !BlockedUsers.Contains(gameId))
            BlockedUsers.Add(gameId);
    }

    public void UnblockUser(string gameId) => BlockedUsers.Remove(gameId);

    /// <summary>
    /// The upper bound follows the length of the table. With five entries the range is 0 to 4, so 9
    /// becomes 4, which is 60 minutes.
    /// </summary>
    private static int ClampWaiting(int value) => Math.Clamp(value, 0, WaitingMinutes.Count - 1);
}
