using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.Network;

namespace Vantrel.Tests.Support.Serving;

/// <summary>Players of a guild war who place and attack as a client does, through the hub.</summary>
public static class WarPlayers
{
    /// <summary>Five heroes ready on each side of the war: a hero that defends cannot attack.</summary>
    public static void Ready(Game game)
    {
        var party = DeckStateExtensions.BattleStates.Length;
        foreach (
            var (mode, skipped) in new[] { (DungeonType.GuildWarDefense, 0), (DungeonType.GuildWarOffense, party) }
        )
        {
            foreach (var info in game.GetHeroInfos(mode).Skip(skipped).Take(party))
                info.SetDeckState(DeckState.Pile);
        }
    }

    /// <summary>Opens the placement of a building, puts the first five cards on the field and confirms.</summary>
    public static async Task<GuildWarCode> DefendAsync(BarePlayer player, GuildWarBuildingType building)
    {
        var (code, bundle) = await player.AskAsync<(GuildWarCode, PayloadBundle?)>("BeginDefenseBuilding", building);
        if (bundle is not null)
            player.Game.ExecutePayloadBundle(bundle, executesPayloads: true);
        if (code == GuildWarCode.Ok)
        {
            await PlaceTeamAsync(player, DungeonType.GuildWarDefense);
            await PlayRoomAsync(player);
        }

        return code;
    }

    /// <summary>A challenge of a building, fought to its end; a sure win has no room to play.</summary>
    public static async Task<GuildWarCode> AttackAsync(
        BarePlayer player,
        GuildWarBuildingType building,
        bool forceWin = false
    )
    {
        var (code, bundle) = await player.AskAsync<(GuildWarCode, PayloadBundle?)>(
            "BeginOffenseBuilding",
            building,
            false,
            forceWin
        );
        if (bundle is not null)
            player.Game.ExecutePayloadBundle(bundle, executesPayloads: true);
        if (code == GuildWarCode.Ok && !forceWin)
            await PlayRoomAsync(player);
        return code;
    }

    /// <summary>The name under which a battle's call is timed, apart from the other steps of a room.</summary>
    public const string BattleCall = "DecideInRoom (battle)";

    /// <summary>
    /// Lets every step of the recorded room choose by itself until the room is left. Where <paramref name="timed"/> is
    /// given, it hears each call's name and how long its answer took, in milliseconds; where <paramref name="asking"/>
    /// is, each call's name just before it is made.
    /// </summary>
    public static async Task PlayRoomAsync(
        BarePlayer player,
        Action<string, double>? timed = null,
        Action<string>? asking = null
    )
    {
        for (var step = 0; step < 20 && player.Game.Dungeon.GetCurrentRecordedRoom() is { } room; step++)
        {
            if (room.State == RoomState.Open && room.GetCurrentDecision() is { } decision)
            {
                if (decision is DeployDecision)
                    await PlaceTeamAsync(player, room.DungeonType, timed, asking);
                var call = decision is BattleDecision ? BattleCall : "DecideInRoom";
                asking?.Invoke(call);
                var answer = await TimedAsync(
                    timed,
                    call,
                    () => player.AskAsync<PayloadBundle>("DecideInRoom", room.Key, decision.Id, IDecision.AutoIndex)
                );
                player.Game.ExecutePayloadBundle(answer, executesPayloads: true);
            }
            else
            {
                asking?.Invoke("LeaveRoom");
                await TimedAsync(timed, "LeaveRoom", () => player.RunAsync("LeaveRoom", room.Key, -1));
            }
        }
    }

    static async Task PlaceTeamAsync(
        BarePlayer player,
        DungeonType mode,
        Action<string, double>? timed = null,
        Action<string>? asking = null
    )
    {
        var cards = player
            .Game.GetItemInfos()
            .Where(info => info.Item is HeroCard && info.HasState(mode.GetDefaultItemState()))
            .ToList();
        foreach (var (card, slot) in cards.Zip(DeckStateExtensions.BattleStates))
        {
            asking?.Invoke("DeployHeroInBattle");
            await TimedAsync(
                timed,
                "DeployHeroInBattle",
                () => player.RunAsync("DeployHeroInBattle", mode, slot, card.Key)
            );
        }
    }

    static async Task<T> TimedAsync<T>(Action<string, double>? timed, string name, Func<Task<T>> call)
    {
        var asked = System.Diagnostics.Stopwatch.GetTimestamp();
        var answer = await call();
        timed?.Invoke(name, System.Diagnostics.Stopwatch.GetElapsedTime(asked).TotalMilliseconds);
        return answer;
    }
}
