using Newtonsoft.Json;
using Vantrel.Model.Data.World;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Dices;

namespace Vantrel.Model.Data;

/// <summary>What the rules of a run keep asking of a player.</summary>
public static class PlayerExtensions
{
    /// <summary>The deployed heroes of a mode, in roster order.</summary>
    public static IEnumerable<HeroInfo> GetBattleHeroInfos(this IPlayer player, DungeonType dungeonType) =>
        player.GetHeroInfos(dungeonType).Where(info => info.IsInBattle());

    /// <summary>Heroes on presets choose first; the rest all undress before any of them picks, in order of priority.</summary>
    internal static void EquipAutomatically(this IPlayer player, IEnumerable<HeroInfo> heroes, Room room)
    {
        var byMode = player
            .Dungeon.OrderByHeroPriority(heroes.Where(info => info.GetCurrentAuto().IsEquipOn), info => info.Hero.Code)
            .ToLookup(info => info.GetCurrentAuto().EquipMode);
        foreach (var info in byMode[AutoEquipMode.TopPreset])
            info.ChangePresetAuto(player);
        foreach (var info in byMode[AutoEquipMode.EachFloor])
            info.ClearCurrentPreset(player);
        foreach (var info in byMode[AutoEquipMode.EachFloor])
            player.MountEquipAuto(info, room);
    }

    /// <summary>The world, for a step that only the server may run.</summary>
    internal static IWorld RequireWorld(this IPlayer player) =>
        player.World ?? throw new InvalidOperationException("Only a document on the server has a world.");

    /// <summary>The player's id and both guild-war line-ups, for the log lines by which disputes are settled.</summary>
    internal static string DescribeGuildWarTeams(this IPlayer player)
    {
        return $"{player.User.GameId} | defense {Describe(DungeonType.GuildWarDefense)} | offense {Describe(DungeonType.GuildWarOffense)}";

        string Describe(DungeonType side) =>
            JsonConvert.SerializeObject(
                player
                    .GetHeroInfos(side)
                    .Select(info => $"{info.Hero.Code} : {info.DeckState} / {info.SpawnPosition.Serialize()}")
            );
    }
}
