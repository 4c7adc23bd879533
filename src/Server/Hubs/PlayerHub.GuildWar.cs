/*
 * Carries a player's guild war calls, from traits and buildings to the guild store and the
 * rankings. What concerns the caller's game alone goes through Run, and questions go through Ask.
 * Beginning or resetting a building and mounting buffs go through Player.RunInOwnWar, mostly by
 * way of InWar and RunInWar, and hold one Wars.ReadOnce until the answer is made. Placing monsters
 * changes only the game, and only while its current room is the guild war defense of the building
 * named.
 */
using System.Runtime.CompilerServices;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Network;
using Vantrel.Network.Hubs;
using Vantrel.Server.Players;
using Vantrel.Server.Requests;
using Vantrel.Server.Worlds;

namespace Vantrel.Server.Hubs;

// Every call that changes a war waits for that war's turn after the caller's own, so that two members never take
// one building at once. The war is looked up in the caller's turn and checked again inside its own.
internal sealed partial class PlayerHub : IGuildWarHub
{
    private GuildWars Wars => world.Wars;

    /// <summary>
    /// The five keys are passed on by position, with the gaps kept; ArgumentFilter has turned a key
    /// sent as null into the empty text.
    /// </summary>
    public Task<PayloadBundle> MountTrait(
        DungeonType dungeonType,
        string heroCode,
        string? key1,
        string? key2,
        string? key3,
        string? key4,
        string? key5
    ) => Run(game => game.ChooseTraits(dungeonType, heroCode, [key1, key2, key3, key4, key5]));

    public Task<(GuildWar? Own, GuildWar? Opponent)> GetGuildWar() => Ask(game => Wars.WarsOf(game.User.GameId));

    public Task<(GuildWarCode Code, PayloadBundle? Bundle)> BeginDefenseBuilding(GuildWarBuildingType building) =>
        InWar(game => Wars.CheckDefense(game, building), live => Wars.BeginDefense(live.World, building));

    public Task<PayloadBundle> ResetDefenseBuilding(GuildWarBuildingType building) =>
        RunInWar(live => Wars.ResetDefense(live.World, building));

    public Task<PayloadBundle> DeployObjectInBattle(GuildWarBuildingType building, string objectKey, Vector to) =>
        Run(game =>
        {
            // A call for another building changes nothing and is not refused: the client still
            // gets its bundle.
            if (IsPlacing(game, building))
            {
                game.DeployMonsterInBattle(DungeonType.GuildWarDefense, objectKey, to);
            }
        });

    public Task<PayloadBundle> UpdateObjectSpawnPosition(
        GuildWarBuildingType building,
        string objectKey,
        Vector from,
        Vector to
    ) =>
        Run(game =>
        {
            if (IsPlacing(game, building))
            {
                game.UpdateObjectSpawnPosition(DungeonType.GuildWarDefense, objectKey, from, to);
            }
        });

    /// <summary>
    /// The check is told of forceWin too, so a sure win can be judged by other rules than a fought
    /// one.
    /// </summary>
    public Task<(GuildWarCode Code, PayloadBundle? Bundle)> BeginOffenseBuilding(
        GuildWarBuildingType building,
        bool isUsePotion,
        bool forceWin
    ) =>
        InWar(
            game => Wars.CheckOffense(game, building, forceWin),
            live =>
            {
                // A sure win does not pass isUsePotion on; the potion counts only for a challenge
                // that is fought.
                if (forceWin)
                {
                    Wars.WinSurely(live.World, building);
                }
                else
                {
                    Wars.BeginChallenge(live.World, building, isUsePotion);
                }
            }
        );

    public Task<GuildWarCode> MountLogisticsBuff(string? buff1, string? buff2, string? buff3) =>
        Player.RunInOwnWar(
            Context,
            live =>
            {
                using var reading = Wars.ReadOnce();
                // This answer is a bare code and does not go through Operate, so the mark that
                // ArgumentFilter leaves on a malformed call has to be read here.
                return HasMalformedArguments
                    ? GuildWarCode.ServerError
                    : Wars.MountBuffs(live.World, [buff1, buff2, buff3]);
            }
        );

    public Task<PayloadBundle> UseGuildCurrencyItem(ICurrencyItem item) =>
        Run(game =>
        {
            // Without a war of the caller's own guild the item is left unused, and the bundle is
            // answered all the same.
            if (Wars.WarsOf(game.User.GameId).Own is not null)
            {
                game.UseGuildCurrencyItem(item);
            }
        });

    public Task<PayloadBundle> BuyGuildStoreProduct(string key) =>
        RunInOwnGuild(live =>
        {
            var own = Wars.WarsOf(live.Game.User.GameId).Own;
            // With no war the pattern fails and the pieces are open; they are locked only in the
            // Defense state after a corrupted market, so the same war in another state opens them
            // again.
            var arePiecesLocked = own is { State: GuildWarState.Defense, PreviousMarketCorrupted: true };
            if (Guilds.GuildIdOf(live.Game.User.GameId) is not null)
            {
                // Honor is spent through Guilds rather than from the caller's game, so the game
                // gets a callback that takes the amount and tells whether it could be spent.
                live.Game.BuyGuildStoreProduct(key, arePiecesLocked, honor => Guilds.TrySpendHonor(live.World, honor));
            }
        });

    /// <summary>
    /// The server comes from the caller's own game, so a client cannot ask for another server's
    /// ranking.
    /// </summary>
    public Task<List<GuildRanker>> GetGuildWarRankerList(int startRank, int stopRank) =>
        Ask(game => Wars.RankerList(game.User.Server, startRank, stopRank));

    public Task<GuildRanker?> GetGuildWarRanker(string guildId) => Ask<GuildRanker?>(_ => Wars.RankerOf(guildId));

    /// <summary>
    /// False without a current room, in a room of another dungeon, or when the room was opened for
    /// a different building than the call names.
    /// </summary>
    private static bool IsPlacing(Game game, GuildWarBuildingType building) =>
        game.Dungeon.GetCurrentRecordedRoom() is { DungeonType: DungeonType.GuildWarDefense } room
        && room.GuildWarBuildingType == building;

    /// <summary>A war change that answers with its code, and with a bundle only for <see cref="GuildWarCode.Ok"/>.</summary>
    private Task<(GuildWarCode, PayloadBundle?)> InWar(
        Func<Game, GuildWarCode> check,
        Action<LiveGame> operation,
        [CallerMemberName] string method = ""
    ) =>
        Player.RunInOwnWar(
            Context,
            live =>
            {
                using var reading = Wars.ReadOnce();
                // Malformed arguments never reach the check; they answer InvalidBuilding, which
                // also keeps the operation from running.
                var code = HasMalformedArguments ? GuildWarCode.InvalidBuilding : check(live.Game);
                // The check and the operation share one turn of the war, so what the check allowed
                // cannot be taken by another member in between.
                return code == GuildWarCode.Ok
                    ? (code, Operate(live, operation, method))
                    : (code, (PayloadBundle?)null);
            }
        );

    /// <summary>
    /// The compiler fills method with the calling hub method's name, such as ResetDefenseBuilding;
    /// it is handed to Operate explicitly because the call there is made from this helper.
    /// </summary>
    private Task<PayloadBundle> RunInWar(Action<LiveGame> operation, [CallerMemberName] string method = "") =>
        Player.RunInOwnWar(
            Context,
            live =>
            {
                using var reading = Wars.ReadOnce();
                return Operate(live, operation, method);
            }
        );
}
