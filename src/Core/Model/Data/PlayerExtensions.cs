namespace Vantrel.Model.Data;

/// <summary>Questions that the rules of a run keep asking about a player.</summary>
public static class PlayerExtensions
{
    /// <summary>The deployed heroes of a mode, in roster order.</summary>
    public static IEnumerable<HeroInfo> GetBattleHeroInfos(this IPlayer player, DungeonType dungeonType) =>
        player.GetHeroInfos(dungeonType).Where(info => info.IsInBattle());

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
