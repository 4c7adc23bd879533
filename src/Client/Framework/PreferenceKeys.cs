/*
 * Names the entries kept in the device preferences. The text on the right is what finds a stored
 * value, so changing it puts values already saved on devices out of reach, while renaming a
 * constant does not.
 */
namespace Vantrel.Framework;

/// <summary>The keys of the device preferences. The time-warp switches use the names of the dungeon types.</summary>
public static class PreferenceKeys
{
    public const string SoundVolume = "SoundVolume";
    public const string MusicVolume = "MusicVolume";
    public const string LocalCode = "LocalCode";
    public const string LastSocialPlatformType = "LastSocialPlatformType";
    public const string AlreadySeenOpening = "AlreadySeenOpening";
    /// <summary>
    /// The stored text differs from the constant's name here and in several entries below, so go
    /// through the constant instead of retyping its name as a key.
    /// </summary>
    public const string TutorialCode = "TutorialCodeKey";
    public const string ChatWarning = "WaringChat";
    public const string GuideMission = "GuideMission";
    public const string MapSceneType = "MapSceneType";
    public const string GuildWarResult = "GuildWarResult";
    public const string Cake = "Cake";
    public const string LastClearAnimationTime = "lastClearSkeletalViewOpenTime";
    public const string AutoEquipTakesItemsInUse = "HeroAutoEquipView.allowsEquipInUseToggle";
    public const string MountingSortIndex = "HeroMountingEquipPanel.SortingIndex";
    public const string MountingOrder = "HeroMountingEquipPanel.orderSwitcher";
    public const string MountingRequired = "HeroMountingEquipPanel.requiredToggle";
    public const string MountingPreset = "HeroMountingEquipPanel.presetToggleKey";
}
