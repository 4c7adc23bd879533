using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Network;
using Vantrel.Server.Storage;

namespace Vantrel.Server.Worlds;

internal sealed partial class Guilds
{
    /// <summary>Founds a guild with its founder as master. The founder's open requests end.</summary>
    public GuildError Create(PlayerWorld world, GuildCreationParam param)
    {
        var game = world.Game;
        var gameId = game.User.GameId;
        var name = param.GuildName.Trim();
        var introduction = TidyIntroduction(param.Introduction);
        if (
            !IsValidName(name)
            || !IsValidIntroduction(introduction)
            || param.EmblemMark is < 0 or >= Emblems
            || param.EmblemFrame is < 0 or >= Emblems
            || !Enum.IsDefined(param.JoinType)
        )
        {
            return GuildError.InvalidCondition;
        }

        var guildId = ShortGuid.NewGuid().ToString();
        return Change(
            world,
            () =>
            {
                if (MembershipOf(gameId) is not null)
                {
                    return GuildError.AlreadyHasGuild;
                }

                if (IsWaiting(gameId))
                {
                    return GuildError.PendingTime;
                }

                if (store.QueryNumber($"SELECT count(*) FROM guilds WHERE name = {name}") > 0)
                {
                    return GuildError.DuplicatedName;
                }

                var data = DataBase.SerializeToJson(new GuildData());
                store.Execute(
                    $"""
                    INSERT INTO guilds VALUES ({guildId}, {game.User.Server}, {name}, {param.EmblemMark},
                        {param.EmblemFrame}, {(int)param.JoinType}, {introduction}, {Now}, 0, {data})
                    """
                );
                NoteGuild(guildId);
                return Enter(gameId, guildId, GuildMemberRole.Master);
            }
        );
    }

    /// <summary>
    /// Whether the player may ask to join the guild, and whether the guild takes the player at once; nothing is
    /// written. The same checks are made again where the request is written.
    /// </summary>
    public (GuildError Error, bool Enters) CheckJoin(Game game, string guildId) =>
        Admission(game, guildId) is var (error, enters, _) ? (error, enters) : default;

    /// <summary>
    /// Asks to join with the player's document, after <see cref="CheckJoin"/> allowed it: the request, or for a guild
    /// that approves by itself the membership, is checked again and written in the transaction that stores the
    /// document, so that both go to the disk in one commit. A new member who has never had guild quests gets the
    /// day's at once.
    /// </summary>
    /// <exception cref="InvalidOperationException">
    /// Raised as the document is stored, when the guild or the player changed since the check (another master took the
    /// player in meanwhile): nothing of the operation is stored.
    /// </exception>
    public void Join(PlayerWorld world, string guildId, bool enters)
    {
        var game = world.Game;
        var gameId = game.User.GameId;
        List<Action> tells = [];
        List<BadgeNote> badges = [];
        world.Defer(() =>
        {
            // The store may run this again should its transaction be tried anew; each run tells only its own.
            (pendingTells, pendingRegroupings, pendingBadges) = ([], [], []);
            try
            {
                var (error, admitted, open) = Admission(game, guildId);
                if (error != GuildError.Ok || admitted != enters)
                {
                    throw new InvalidOperationException(
                        $"The guild {guildId} or game {gameId} changed while the game asked to join: {error}."
                    );
                }

                if (admitted)
                {
                    Enter(gameId, guildId, GuildMemberRole.Normal, open);
                }
                else
                {
                    store.Execute($"REPLACE INTO guild_requests VALUES ({guildId}, {gameId}, {Now})");
                    Told(GuildError.Ok, [guildId], [gameId]);
                }

                (tells, badges) = (pendingTells, pendingBadges);
            }
            finally
            {
                (pendingTells, pendingRegroupings, pendingBadges) = (null, null, null);
            }
        });
        world.AfterStored(() => tells.ForEach(tell => tell()));
        ApplyOnceStored(world, () => badges);
        if (enters && game.GuildQuestScores.Count == 0)
        {
            game.RefreshGuildQuest(Clock.UtcNow);
        }
    }

    /// <summary>The checks of a request to join, with the player's open requests that they read.</summary>
    private (GuildError Error, bool Enters, List<string> Open) Admission(Game game, string guildId)
    {
        var gameId = game.User.GameId;
        if (JoiningTermsOf(guildId, gameId) is not var (server, joinType, memberCount, isMember, leftAt))
        {
            return (GuildError.GuildRemoved, false, []);
        }

        if (server != game.User.Server)
        {
            return (GuildError.ServerNotMatched, false, []);
        }

        if (isMember)
        {
            return (GuildError.AlreadyHasGuild, false, []);
        }

        if (game.Statistics.UnlockedDifficult < RequiredDifficulty)
        {
            return (GuildError.InvalidCondition, false, []);
        }

        if (IsStillWaiting(leftAt))
        {
            return (GuildError.PendingTime, false, []);
        }

        if (memberCount >= MaxMembers)
        {
            return (GuildError.MaxGuildMember, false, []);
        }

        var open = OpenRequestIdsOf(gameId);
        if (open.Contains(guildId))
        {
            return (GuildError.DuplicatedRequest, false, open);
        }

        if (joinType == GuildJoinType.AutoApproval)
        {
            return (GuildError.Ok, true, open);
        }

        return (open.Count >= MaxOpenRequests ? GuildError.MaxRequest : GuildError.Ok, false, open);
    }

    public GuildError CancelRequest(PlayerWorld world, string guildId) =>
        Change(
            world,
            () =>
            {
                var gameId = world.Game.User.GameId;
                if (!OpenRequestIdsOf(gameId).Contains(guildId))
                {
                    return GuildError.InvalidRequest;
                }

                DropRequest(guildId, gameId);
                return Told(GuildError.Ok, [guildId], [gameId]);
            }
        );

    public GuildError Approve(PlayerWorld world, string guildId, string target) =>
        Change(
            world,
            () =>
            {
                var master = world.Game.User.GameId;
                if (CheckAnswer(master, guildId, target) is var refused and not GuildError.Ok)
                {
                    return refused;
                }

                if (MembershipOf(target) is not null)
                {
                    DropRequest(guildId, target);
                    return Told(GuildError.AlreadyHasGuild, [guildId], [target]);
                }

                if (MemberCountOf(guildId) >= MaxMembers)
                {
                    return GuildError.MaxGuildMember;
                }

                return Enter(target, guildId, GuildMemberRole.Normal);
            }
        );

    public GuildError Reject(PlayerWorld world, string guildId, string target) =>
        ChangeByMaster(
            world,
            guildId,
            master => CheckAnswer(master, guildId, target),
            _ => DropRequest(guildId, target),
            target
        );

    // A master answers a request only while it is open.
    private GuildError CheckAnswer(string master, string guildId, string target) =>
        CheckMaster(master, guildId) is var refused and not GuildError.Ok ? refused
        : OpenRequestsTo(guildId).Exists(request => request.GameId == target) ? GuildError.Ok
        : GuildError.InvalidRequest;

    private void DropRequest(string guildId, string gameId) =>
        store.Execute($"DELETE FROM guild_requests WHERE guild_id = {guildId} AND game_id = {gameId}");

    public GuildError ChangeEmblem(PlayerWorld world, string guildId, int mark, int frame) =>
        mark is < 0 or >= Emblems || frame is < 0 or >= Emblems
            ? GuildError.InvalidCondition
            : ChangeByMaster(
                world,
                guildId,
                () =>
                {
                    store.Execute($"UPDATE guilds SET mark = {mark}, frame = {frame} WHERE guild_id = {guildId}");
                    NoteGuild(guildId);
                }
            );

    public GuildError ChangeIntroduction(PlayerWorld world, string guildId, string introduction)
    {
        var text = TidyIntroduction(introduction);
        return !IsValidIntroduction(text)
            ? GuildError.InvalidCondition
            : ChangeByMaster(
                world,
                guildId,
                () => store.Execute($"UPDATE guilds SET introduction = {text} WHERE guild_id = {guildId}")
            );
    }

    public GuildError ChangeJoinType(PlayerWorld world, string guildId, GuildJoinType type) =>
        !Enum.IsDefined(type)
            ? GuildError.InvalidCondition
            : ChangeByMaster(
                world,
                guildId,
                () => store.Execute($"UPDATE guilds SET join_type = {(int)type} WHERE guild_id = {guildId}")
            );

    /// <summary>Whether the master may act on another member of the guild: the master alone is no target.</summary>
    private GuildError CheckMasterOver(string master, string guildId, string target) =>
        CheckMaster(master, guildId) is var refused and not GuildError.Ok ? refused
        : target == master ? GuildError.CannotYourself
        : MembershipOf(target)?.GuildId != guildId ? GuildError.NotGuildMember
        : GuildError.Ok;

    /// <summary>Hands the master's role to another member.</summary>
    public GuildError ChangeMaster(PlayerWorld world, string guildId, string target) =>
        ChangeByMaster(
            world,
            guildId,
            master => CheckMasterOver(master, guildId, target),
            master =>
            {
                store.Execute(
                    $"UPDATE guild_members SET role = {(int)GuildMemberRole.Normal} WHERE game_id = {master}"
                );
                store.Execute(
                    $"UPDATE guild_members SET role = {(int)GuildMemberRole.Master} WHERE game_id = {target}"
                );
            }
        );

    /// <summary>Sends a member away, who then waits as after leaving.</summary>
    public GuildError Ban(PlayerWorld world, string guildId, string target) =>
        ChangeByMaster(
            world,
            guildId,
            master => CheckMasterOver(master, guildId, target),
            _ => Depart(guildId, target),
            target
        );

    /// <summary>
    /// Leaves the guild, which starts the wait before the next. The master may leave only a guild of one,
    /// and that disbands it.
    /// </summary>
    public GuildError Leave(PlayerWorld world, string guildId) =>
        Change(
            world,
            () =>
            {
                var gameId = world.Game.User.GameId;
                if (MembershipOf(gameId) is not var (ownGuild, role) || ownGuild != guildId)
                {
                    return GuildError.NotGuildMember;
                }

                var others = MemberIdsOf(guildId).FindAll(id => id != gameId);
                if (role == GuildMemberRole.Master && others.Count > 0)
                {
                    return GuildError.GuildMemberExists;
                }

                Depart(guildId, gameId);
                if (role != GuildMemberRole.Master)
                {
                    return Told(GuildError.Ok, [guildId], [gameId]);
                }

                return Told(GuildError.Ok, [], [gameId, .. Disband(guildId)]);
            }
        );

    /// <summary>
    /// Takes a player whose game is deleted out of the guilds, inside the transaction that deletes it: out of the own
    /// guild, whose master's role passes to the member who joined first or which ends with its last member, and off
    /// the lists of every guild asked. The answer tells those concerned, and takes the player's connections out of the
    /// guild's push group, once the transaction is committed.
    /// </summary>
    public (Action Tell, Func<Task> Regroup) Forget(string gameId)
    {
        (pendingTells, pendingRegroupings, pendingBadges) = ([], [], []);
        try
        {
            var asked = OpenRequestIdsOf(gameId);
            store.Execute($"DELETE FROM guild_requests WHERE game_id = {gameId}");
            Told(GuildError.Ok, [.. asked], []);
            if (MembershipOf(gameId) is var (guildId, role))
            {
                Depart(guildId, gameId);
                store.Execute($"DELETE FROM guild_departures WHERE game_id = {gameId}");
                store.Execute($"DELETE FROM guild_past_donations WHERE game_id = {gameId}");
                var heir = MembersOf(guildId).Find(member => member.GameId != gameId);
                if (role != GuildMemberRole.Master)
                {
                    Told(GuildError.Ok, [guildId], []);
                }
                else if (heir is not null)
                {
                    store.Execute(
                        $"UPDATE guild_members SET role = {(int)GuildMemberRole.Master} WHERE game_id = {heir.GameId}"
                    );
                    Told(GuildError.Ok, [guildId], []);
                }
                else
                {
                    Told(GuildError.Ok, [], Disband(guildId));
                }
            }

            var (tells, badges, regroup) = (pendingTells, pendingBadges, AllOf(pendingRegroupings));
            return (
                () => tells.ForEach(tell => tell()),
                () =>
                {
                    ApplyBadges(badges);
                    return regroup();
                }
            );
        }
        finally
        {
            (pendingTells, pendingRegroupings, pendingBadges) = (null, null, null);
        }
    }

    public GuildError BuyBuff(PlayerWorld world, string guildId, BuffBase buffBase) =>
        Change(
            world,
            () =>
            {
                var master = world.Game.User.GameId;
                if (CheckMaster(master, guildId) is var refused and not GuildError.Ok)
                {
                    return refused;
                }

                var data = ReadData(guildId)!;
                if (buffBase.Type != BuffType.Dungeon || !data.TryAddBuff(buffBase))
                {
                    return GuildError.InvalidCondition;
                }

                WriteData(guildId, data);
                return Told(GuildError.Ok, [guildId], [], GuildNotifyType.GuildBuffChanged);
            }
        );

    /// <summary>
    /// Ends a membership and starts the wait before the next. The times of the day's donations stay with the
    /// player, so that a new guild cannot take them a second time that day.
    /// </summary>
    private void Depart(string guildId, string gameId)
    {
        store.Execute(
            $"REPLACE INTO guild_past_donations SELECT game_id, donated100, donated300 FROM guild_members WHERE game_id = {gameId}"
        );
        store.Execute($"DELETE FROM guild_members WHERE game_id = {gameId}");
        store.Execute($"DELETE FROM guild_member_data WHERE game_id = {gameId}");
        store.Execute($"REPLACE INTO guild_departures VALUES ({gameId}, {Now})");
        NoteMember(gameId, null);
        Dismiss(guildId, gameId);
    }

    /// <summary>Removes a guild that has no member left; the answer is the players who had asked to join it.</summary>
    private string[] Disband(string guildId)
    {
        var applicants = OpenRequestsTo(guildId).ConvertAll(request => request.GameId);
        store.Execute($"DELETE FROM guild_requests WHERE guild_id = {guildId}");
        store.Execute($"DELETE FROM guilds WHERE guild_id = {guildId}");
        NoteGuild(guildId);
        return [.. applicants];
    }

    /// <summary>Whether the player left a guild less than a day ago.</summary>
    private bool IsWaiting(string gameId) =>
        IsStillWaiting(store.QueryNumber($"SELECT left_at FROM guild_departures WHERE game_id = {gameId}"));

    private static bool IsStillWaiting(long leftAt) => leftAt > (Clock.UtcNow - DepartureWait).Ticks;

    private GuildError CheckMaster(string gameId, string guildId) =>
        MembershipOf(gameId) switch
        {
            null => GuildError.NotGuildMember,
            var (own, _) when own != guildId => GuildError.GuildIdNotMatch,
            (_, not GuildMemberRole.Master) => GuildError.NoPermission,
            _ => GuildError.Ok,
        };

    /// <summary>A change of the guild's own that only its master makes; the members hear of it.</summary>
    private GuildError ChangeByMaster(PlayerWorld world, string guildId, Action write) =>
        ChangeByMaster(world, guildId, master => CheckMaster(master, guildId), _ => write());

    /// <summary>
    /// A change that the player makes as master, unless the check of the master refuses it: the members hear of it,
    /// and so do the players it concerns besides.
    /// </summary>
    private GuildError ChangeByMaster(
        PlayerWorld world,
        string guildId,
        Func<string, GuildError> check,
        Action<string> write,
        params string[] concerned
    ) =>
        Change(
            world,
            () =>
            {
                var master = world.Game.User.GameId;
                if (check(master) is var refused and not GuildError.Ok)
                {
                    return refused;
                }

                write(master);
                return Told(GuildError.Ok, [guildId], concerned);
            }
        );

    /// <summary>
    /// Makes the player a member; every request of the player ends, and those guilds are told. The open requests may
    /// be given where the caller has just read them in the same turn.
    /// </summary>
    private GuildError Enter(string gameId, string guildId, GuildMemberRole role, List<string>? openRequests = null)
    {
        var ended = openRequests ?? OpenRequestIdsOf(gameId);
        store.Execute($"DELETE FROM guild_requests WHERE game_id = {gameId}");
        store.Execute(
            $"""
            INSERT INTO guild_members SELECT {gameId}, {guildId}, {(int)role}, 0, {Now},
                coalesce(max(donated100), 0), coalesce(max(donated300), 0), {Now}
            FROM guild_past_donations WHERE game_id = {gameId}
            """
        );
        NoteMember(gameId, guildId);
        return Told(GuildError.Ok, [guildId, .. ended], [gameId]);
    }

    [ThreadStatic]
    private static List<Action>? pendingTells;

    [ThreadStatic]
    private static List<Func<Task>>? pendingRegroupings;

    /// <summary>Notes whom to tell once the change is committed; a refusal is stored too when it cleaned up.</summary>
    private GuildError Told(
        GuildError error,
        string[] guildIds,
        string[] players,
        GuildNotifyType type = GuildNotifyType.GuildChanged
    )
    {
        (pendingTells ??= []).Add(() => Tell(guildIds, players, type));
        return error;
    }

    /// <summary>After the commit, and before the answer, takes the player's connections out of the guild's push group.</summary>
    private void Dismiss(string guildId, string gameId) =>
        (pendingRegroupings ??= []).Add(() =>
            Task.WhenAll(
                (online.GetValueOrDefault(gameId) ?? []).Select(connection =>
                    hub.Groups.RemoveFromGroupAsync(connection, Channels.OfGuild(guildId))
                )
            )
        );

    /// <summary>The group changes gathered, as one that runs them all at once.</summary>
    private static Func<Task> AllOf(List<Func<Task>> regroupings) =>
        () => Task.WhenAll(regroupings.Select(regroup => regroup()));

    /// <summary>
    /// Checks and writes in one transaction for the player whose world is given. The players concerned hear of it
    /// once that transaction is on the disk, after what the player was told of before: the tellings go with the
    /// player's, which follow the commit of the operation. A refusal that cleaned something up is told the same way.
    /// </summary>
    private GuildError Change(PlayerWorld world, Func<GuildError> change)
    {
        var error = GuildError.Unknown;
        try
        {
            store.Transact(() =>
            {
                // What a try that was taken back would have told is dropped with it.
                (pendingTells, pendingRegroupings, pendingBadges) = ([], [], []);
                error = change();
            });
            var (tells, regroupings, badges) = (pendingTells!, pendingRegroupings!, pendingBadges!);
            if (tells.Count > 0)
            {
                world.AfterStored(() => tells.ForEach(tell => tell()));
            }

            if (badges.Count > 0)
            {
                ApplyOnceStored(world, () => badges);
            }

            if (regroupings.Count > 0)
            {
                world.RegroupOnceStored(AllOf(regroupings));
            }

            return error;
        }
        finally
        {
            (pendingTells, pendingRegroupings, pendingBadges) = (null, null, null);
        }
    }

    /// <summary>The place by honour, counted as two ranges of the honour index.</summary>
    private long RankOf(Guild guild, bool ofCommitted = false) =>
        guild.Honor <= 0
            ? 0
            : 1
                + Rows(
                        $"""
                        SELECT (SELECT count(*) FROM guilds WHERE server = {guild.Server} AND honor > {guild.Honor})
                            + (SELECT count(*) FROM guilds WHERE server = {guild.Server} AND honor = {guild.Honor}
                                AND created < {guild.CreatedTime.Ticks})
                        """,
                        row => row.GetInt64(0),
                        ofCommitted
                    )
                    .FirstOrDefault();
}
