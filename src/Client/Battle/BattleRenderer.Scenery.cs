/*
 * Chooses, loads and swaps the room's background, and tracks the asset pools that the room holds.
 * Both LoadBackground overloads pass a creation step to ReplaceBackground, which clears the old
 * background, awaits the assets and only then creates the new one. AddResourceAsync and
 * RemoveResourceAsync keep loadedResourceLabels in step with the pools, so changes to either
 * should go through them.
 */
using Vantrel.Art;
using Vantrel.Battle.Backgrounds;
using Vantrel.Connection;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Dungeons;

namespace Vantrel.Battle;

// The background, and the asset labels that the room keeps retained.
partial class BattleRenderer
{
    readonly List<string> loadedResourceLabels = [];

    /// <summary>
    /// Rolled anew at each read, so the four sides are decided independently.
    /// </summary>
    static bool HasDoor => VisualRandom.Value > 0.5f;

    /// <summary>Replaces the background. The flags say on which sides a door opens.</summary>
    public Task LoadBackground(string code, bool left, bool right, bool top, bool bottom) =>
        ReplaceBackground(
            code,
            () => BackgroundView.CreateBackgroundView(code, backgroundTransform, left, right, top, bottom)
        );

    public Task LoadBackground(string code, GuildWarState guildWarState) =>
        ReplaceBackground(
            code,
            () => GuildWarBackgroundRenderer.CreateBackgroundView(code, backgroundTransform, guildWarState)
        );

    Task LoadRoomBackground()
    {
        // A dungeon type without a case throws here, before the old background is released.
        var code = Room.DungeonType switch
        {
            DungeonType.Stage => Room.StageBase.BgCode,
            DungeonType.Arena => nameof(DungeonType.Arena),
            DungeonType.WorldBoss => Client.Game.ServerBoard.WorldBossBase.Code,
            DungeonType.GuildWarDefense or DungeonType.GuildWarOffense => Room.GuildWarBuildingType.ToString(),
            DungeonType.ChaosOfTower => Client.Game.ServerBoard.ChaosOfTowerBackgroundCode,
            var unknown => throw new ArgumentOutOfRangeException(nameof(Room.DungeonType), unknown, null),
        };
        return Room.DungeonType switch
        {
            DungeonType.GuildWarDefense => LoadBackground(code, GuildWarState.Defense),
            DungeonType.GuildWarOffense => LoadBackground(code, GuildWarState.Offense),
            _ => LoadBackground(code, HasDoor, HasDoor, HasDoor, HasDoor),
        };
    }

    async Task ReplaceBackground(string code, Action create)
    {
        Assets.ReleaseChildren(backgroundTransform);
        await AddResourceAsync(code);
        create();

        // The emblem is hidden only when an extra dungeon has a room type other than Normal.
        var showsRoomType = Room.ActivatedType == RoomHiddenType.Normal || !Room.DungeonType.IsExtraDungeon();
        roomTypeSpriteRenderer.SetActive(showsRoomType);
        if (showsRoomType)
            roomTypeSpriteRenderer.Sprite = Assets.GetSprite(
                PreloadAtlas.RoomHiddenType,
                Room.ActivatedType.ToString()
            );
    }

    async Task ReloadResourcesAsync()
    {
        var spawners = Room.RedSpawners.Concat(Room.BlueSpawners);
        var wanted = spawners.Select(spawner => spawner.BaseCode).Prepend(Room.StageBase.BgCode).Distinct().ToList();
        // Unwanted pools are released before new ones load. ToList takes a copy of the labels
        // first, because RemoveResourceAsync changes loadedResourceLabels while they are being
        // walked.
        await Task.WhenAll(loadedResourceLabels.Except(wanted).ToList().Select(RemoveResourceAsync));
        await Task.WhenAll(wanted.Select(AddResourceAsync));
    }

    Task AddResourceAsync(string label)
    {
        if (loadedResourceLabels.Contains(label))
            return Task.CompletedTask;

        // Listed before the load ends, so a second request for the label starts no second load.
        loadedResourceLabels.Add(label);
        return Assets.LoadAssetPoolAsync(label);
    }

    /// <summary>
    /// Remove reports whether the label was listed, so a pool that the room does not hold is not
    /// released.
    /// </summary>
    Task RemoveResourceAsync(string label) =>
        loadedResourceLabels.Remove(label) ? Assets.ReleaseAssetPoolAsync(label) : Task.CompletedTask;
}
