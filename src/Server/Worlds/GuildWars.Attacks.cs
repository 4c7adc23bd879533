using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Network;

namespace Vantrel.Server.Worlds;

// Placing defences in preparation, attacking in the war, and what a battle does to a building. The checks run on
// the war's queue; the writes go with the document's change and read the side afresh inside its transaction.
internal sealed partial class GuildWars
{
    // A building's defence or attack is held by one member at a time.
    private static bool IsHeldByOther(string? holder, string gameId) =>
        !string.IsNullOrEmpty(holder) && holder != gameId;

    // ---- defence ----

    public GuildWarCode CheckDefense(Game game, GuildWarBuildingType type)
    {
        var gameId = game.User.GameId;
        if (!Enum.IsDefined(type))
        {
            return GuildWarCode.InvalidBuilding;
        }

        if (Prepare(gameId) is var (code, own, _) && code != GuildWarCode.Ok)
        {
            return code;
        }

        var building = BuildingOf(own!, type);
        if (own!.State == GuildWarState.Offense)
        {
            return GuildWarCode.OffenseState;
        }

        if (IsHeldByOther(building.Defender, gameId))
        {
            return GuildWarCode.OtherMemberDefending;
        }

        if (own.Buildings.Any(other => other.Type != type && other.Defender == gameId))
        {
            return GuildWarCode.InvalidBuilding;
        }

        return IsFreeForWarRoom(game, DungeonType.GuildWarDefense) ? GuildWarCode.Ok : GuildWarCode.ServerError;
    }

    /// <summary>Opens the placement room and holds the building for the player until the team is confirmed.</summary>
    public void BeginDefense(PlayerWorld world, GuildWarBuildingType type)
    {
        var game = world.Game;
        var (gameId, icon) = (game.User.GameId, game.User.ProfileIcon);
        DropPlacement(game);
        game.Dungeon.CreateGuildWarDefenseDungeonRoom(type);
        if (game.Dungeon.GetCurrentRecordedRoom() is not { DungeonType: DungeonType.GuildWarDefense })
        {
            return;
        }

        ChangeOwn(
            world,
            GuildWarState.Defense,
            type,
            building =>
            {
                if (IsHeldByOther(building.Defender, gameId))
                {
                    return false;
                }

                (building.Defender, building.DefenderProfileIcon, building.Deploying) = (gameId, icon, true);
                return true;
            }
        );
    }

    /// <summary>Takes the player's defence off a building, in preparation.</summary>
    public bool ResetDefense(PlayerWorld world, GuildWarBuildingType type)
    {
        var gameId = world.Game.User.GameId;
        if (
            !Enum.IsDefined(type)
            || Prepare(gameId) is not (GuildWarCode.Ok, { State: GuildWarState.Defense } own, _)
            || BuildingOf(own, type).Defender != gameId
        )
        {
            return false;
        }

        DropPlacement(world.Game);

        ChangeOwn(
            world,
            GuildWarState.Defense,
            type,
            building =>
            {
                if (building.Defender != gameId)
                {
                    return false;
                }

                (building.Defender, building.DefenderProfileIcon, building.Deploying) = (null, null, false);
                (building.Heroes, building.Monsters, building.Artifacts) = (null, null, null);
                return true;
            }
        );
        return true;
    }

    /// <summary>The confirmed team stays with the building; it is the player's only while the player holds it.</summary>
    public void RecordDefense(
        PlayerWorld world,
        GuildWarBuildingType type,
        List<Artifact> artifacts,
        List<HeroSpawner> heroes,
        List<MonsterSpawner> monsters
    )
    {
        var gameId = world.Game.User.GameId;
        var team = (
            artifacts.ConvertAll(artifact => artifact.Copy()),
            heroes.ConvertAll(hero => (HeroSpawner)hero.Copy()),
            monsters.ConvertAll(monster => (MonsterSpawner)monster.Copy())
        );
        ChangeOwn(
            world,
            GuildWarState.Defense,
            type,
            building =>
            {
                if (building.Defender != gameId)
                {
                    return false;
                }

                (building.Artifacts, building.Heroes, building.Monsters) = team;
                building.Deploying = false;
                return true;
            }
        );
    }

    // ---- attack ----

    public GuildWarCode CheckOffense(Game game, GuildWarBuildingType type, bool forceWin)
    {
        var gameId = game.User.GameId;
        if (!Enum.IsDefined(type))
        {
            return GuildWarCode.InvalidBuilding;
        }

        if (Prepare(gameId) is var (code, own, opponent) && code != GuildWarCode.Ok)
        {
            return code;
        }

        if (own!.State == GuildWarState.Defense)
        {
            return GuildWarCode.DefenseState;
        }

        if (opponent is null)
        {
            return GuildWarCode.EmptySeasonData;
        }

        var building = BuildingOf(opponent, type);
        if (building.DefenseCount == 0)
        {
            return GuildWarCode.DefenseCountZero;
        }

        if (IsHeldByOther(building.Attacker, gameId))
        {
            return GuildWarCode.OtherMemberAttacking;
        }

        if (AttackRefusal(opponent, type, game.IsAttackOrderFree(own.Season)) is { } refused)
        {
            return refused;
        }

        // One attack at a time: a room in play would also take its symbol after the sure win has spent them.
        if (opponent.Buildings.Any(other => other.Attacker == gameId) || HasRoomInPlay(game))
        {
            return GuildWarCode.InvalidBuilding;
        }

        if (!game.HasSymbolsOfConquest(own.Season, forceWin ? Game.SureWinSymbols : 1))
        {
            return GuildWarCode.SymbolOfConquestNotEnough;
        }

        if (!forceWin)
        {
            return IsFreeForWarRoom(game, DungeonType.GuildWarOffense) ? GuildWarCode.Ok : GuildWarCode.ServerError;
        }

        if (string.IsNullOrEmpty(building.Defender))
        {
            return GuildWarCode.InvalidBuilding;
        }

        return game.IsSureWinReady(Clock.UtcNow) ? GuildWarCode.Ok : GuildWarCode.ForceWinPendingTime;
    }

    /// <summary>
    /// The order of attack: the Gate, then the Center, then any; a piece of Talaria frees the order. The Hall stays
    /// shut while its side's logistics stands with the invincible hall mounted.
    /// </summary>
    public static GuildWarCode? AttackRefusal(GuildWar opponent, GuildWarBuildingType type, bool isOrderFree)
    {
        if (
            type == GuildWarBuildingType.Hall
            && opponent.LogisticsBuffs.InvincibleHall
            && opponent.IsLogisticsStanding()
        )
        {
            return GuildWarCode.InvincibleBuilding;
        }

        if (isOrderFree)
        {
            return null;
        }

        var gateStands = BuildingOf(opponent, GuildWarBuildingType.Gate).DefenseCount > 0;
        var centerStands = BuildingOf(opponent, GuildWarBuildingType.Center).DefenseCount > 0;
        var isInOrder =
            gateStands ? type == GuildWarBuildingType.Gate
            : centerStands ? type == GuildWarBuildingType.Center
            : true;
        return isInOrder ? null : GuildWarCode.InvalidBuilding;
    }

    /// <summary>Opens the attack room and holds the opponent's building for the player until the battle ends.</summary>
    public void BeginChallenge(PlayerWorld world, GuildWarBuildingType type, bool isUsePotion)
    {
        var game = world.Game;
        var (gameId, nickname, icon) = (game.User.GameId, game.User.NickName, game.User.ProfileIcon);
        DropPlacement(game);
        game.Dungeon.CreateGuildWarOffenseDungeonRoom(type, isUsePotion);
        if (game.Dungeon.GetCurrentRecordedRoom() is not { DungeonType: DungeonType.GuildWarOffense })
        {
            return;
        }

        ChangeOpponent(
            world,
            type,
            (_, building) =>
            {
                if (IsHeldByOther(building.Attacker, gameId))
                {
                    return false;
                }

                (building.Attacker, building.AttackerNickname, building.AttackerProfileIcon) = (gameId, nickname, icon);
                return true;
            }
        );
    }

    /// <summary>A sure win takes a shield or a defence at once, with no battle.</summary>
    public void WinSurely(PlayerWorld world, GuildWarBuildingType type)
    {
        var game = world.Game;
        if (!game.PaySureWin(Clock.UtcNow))
        {
            return;
        }

        var gameId = game.User.GameId;
        ChangeOpponent(
            world,
            type,
            (war, building) =>
            {
                if (building.DefenseCount == 0)
                {
                    return false;
                }

                Settle(war, building, game, isVictory: true, room: null);
                if (building.Attacker == gameId)
                {
                    building.Attacker = string.Empty;
                }

                return true;
            }
        );
    }

    /// <summary>
    /// The result of a battle against a building. It counts for a player who still holds the building, or for one
    /// whose hold was dropped with the connection while nobody else took it meanwhile.
    /// </summary>
    public void RecordBattle(PlayerWorld world, GuildWarBuildingType type, bool isVictory, Room room)
    {
        var game = world.Game;
        var gameId = game.User.GameId;
        // The room plays on after its battle, so it is written out now, once, as its log keeps it.
        var fought = CompactJson(room, typeof(Room));
        ChangeOpponent(
            world,
            type,
            (war, building) =>
            {
                if (IsHeldByOther(building.Attacker, gameId))
                {
                    return false;
                }

                building.Attacker = string.Empty;
                if (building.DefenseCount == 0)
                {
                    return true;
                }

                Settle(war, building, game, isVictory, fought);
                return true;
            }
        );
    }

    /// <summary>The team that defends an opponent building, as a copy; an empty team for a building nobody holds.</summary>
    public Ranker? DefenderOf(string gameId, GuildWarBuildingType type)
    {
        if (WarsOf(gameId) is not (_, { } opponent) || !Enum.IsDefined(type))
        {
            return null;
        }

        var building = BuildingOf(opponent, type);
        var ranker = new Ranker
        {
            GameId = building.Defender ?? string.Empty,
            NickName = DefenderNameOf(building),
            ProfileIcon = building.DefenderProfileIcon ?? string.Empty,
            GuildId = opponent.GuildId,
            GuildName = opponent.GuildName,
            GuildEmblemMark = opponent.EmblemMark,
            GuildEmblemFrame = opponent.EmblemFrame,
            GuildRank = opponent.Rank,
            GuildRankPercent = 1,
            RankPercent = 1,
            Difficult = 3,
            Spawners = building.Heroes ?? [],
            Monsters = building.Monsters ?? [],
            Artifacts = building.Artifacts ?? [],
            Buffs = [.. HallBuffsOf(building.Defender), .. BattleBuffsOf(opponent)],
        };
        return ranker.Copy();
    }

    /// <summary>The battle buffs that the logistics of the player's side give its attackers.</summary>
    public List<Buff>? BattleBuffsOfPlayer(string gameId) => OwnWarOf(gameId) is { } own ? BattleBuffsOf(own) : null;

    /// <summary>Drops every hold of the player on a building, as when the connection is lost mid-attack.</summary>
    public void ReleaseAttacks(string gameId)
    {
        // A lost connection follows no queue: the hold it looks for may be written and not yet committed.
        var (own, opponent) = WarsOf(gameId, isFresh: true);
        if (own is null || opponent?.Buildings.Any(building => building.Attacker == gameId) != true)
        {
            return;
        }

        GuildWar? released = null;
        store.Transact(() =>
            released = Mutate(
                opponent.Season,
                opponent.GuildId,
                GuildWarState.Offense,
                war =>
                {
                    var held = war.Buildings.FindAll(building => building.Attacker == gameId);
                    held.ForEach(building => building.Attacker = string.Empty);
                    return held.Count > 0;
                }
            )
        );
        if (released is not null)
        {
            var types = opponent
                .Buildings.Where(building => building.Attacker == gameId)
                .Select(building => building.Type)
                .ToList();
            AfterCommit(() => types.ForEach(type => TellBuilding(released, type)));
        }
    }

    // ---- logistics ----

    /// <summary>The master mounts up to three distinct buffs, in preparation; the order is the order in which they count.</summary>
    public GuildWarCode MountBuffs(PlayerWorld world, IReadOnlyList<string?> names)
    {
        var gameId = world.Game.User.GameId;
        var chosen = names.Where(name => !string.IsNullOrEmpty(name)).Select(name => name!).ToList();
        if (
            chosen.Count > MaxBuffs
            || chosen.Distinct().Count() != chosen.Count
            || chosen.Any(name => !LogisticsBuffs.Names.Contains(name))
        )
        {
            return GuildWarCode.ServerError;
        }

        if (Prepare(gameId, allowsNewMember: true) is var (code, own, _) && code != GuildWarCode.Ok)
        {
            return code;
        }

        if (EntryOf(gameId) is not (_, GuildMemberRole.Master, _))
        {
            return GuildWarCode.InvalidPermission;
        }

        if (own!.State == GuildWarState.Offense)
        {
            return GuildWarCode.OffenseState;
        }

        GuildWar? changed = null;
        store.Transact(() =>
            changed = Mutate(
                own.Season,
                own.GuildId,
                GuildWarState.Defense,
                war =>
                {
                    war.LogisticsBuffs = new LogisticsBuffs { MountedBuffs = chosen };
                    war.LogisticsBuffs.ChangeValidBuffs(MaxBuffs, update: true);
                    return true;
                }
            )
        );
        if (changed is null)
        {
            return GuildWarCode.Calculating;
        }

        world.AfterStored(() => TellBuffs(changed));
        return GuildWarCode.Ok;
    }

    // ---- shared steps ----

    /// <summary>The player's war and the opponent's, or why the player has none to act in now.</summary>
    private (GuildWarCode Code, GuildWar? Own, GuildWar? Opponent) Prepare(string gameId, bool allowsNewMember = false)
    {
        var (own, opponent) = WarsOf(gameId);
        if (IsChanging)
        {
            return (GuildWarCode.Calculating, own, opponent);
        }

        if (own is null)
        {
            return (GuildWarCode.EmptySeasonData, null, null);
        }

        if (!allowsNewMember && IsNewMember(gameId))
        {
            return (GuildWarCode.NewMember, own, opponent);
        }

        return (GuildWarCode.Ok, own, opponent);
    }

    /// <summary>A placement left open is no hindrance: a new placement or an attack takes its place.</summary>
    private static bool IsFreeForWarRoom(Game game, DungeonType side) =>
        !HasRoomInPlay(game) && game.GetHeroInfos(side).Any(info => info.DeckState.IsInDeck());

    private static bool HasRoomInPlay(Game game) => game.Dungeon.CurrentRecordedRoomKey != "" && !IsPlacementOpen(game);

    private static bool IsPlacementOpen(Game game) =>
        game.Dungeon.GetCurrentRecordedRoom() is { DungeonType: DungeonType.GuildWarDefense };

    private static void DropPlacement(Game game)
    {
        if (IsPlacementOpen(game))
        {
            game.Dungeon.ExpireGuildWarRoom();
        }
    }

    private void ChangeOwn(
        PlayerWorld world,
        GuildWarState state,
        GuildWarBuildingType type,
        Func<GuildWarBuilding, bool> change
    ) => ChangeSide(world, isOwn: true, state, type, (_, building) => change(building));

    private void ChangeOpponent(
        PlayerWorld world,
        GuildWarBuildingType type,
        Func<GuildWar, GuildWarBuilding, bool> change
    ) => ChangeSide(world, isOwn: false, GuildWarState.Offense, type, change);

    /// <summary>
    /// Changes one building of a side with the document's change, and tells both guilds once it is stored. Only the
    /// own side is read here, for the opponent's name: the change reads the side it changes within its own write, and
    /// does nothing where that side is gone.
    /// </summary>
    private void ChangeSide(
        PlayerWorld world,
        bool isOwn,
        GuildWarState state,
        GuildWarBuildingType type,
        Func<GuildWar, GuildWarBuilding, bool> change
    )
    {
        var season = CurrentSeason();
        if (
            EntryOf(world.Game.User.GameId) is not var (guildId, _, _)
            || ReadCommitted(season, guildId) is not { } own
            || (isOwn ? own.GuildId : own.OpponentGuildId) is not { Length: > 0 } sideId
        )
        {
            return;
        }

        GuildWar? changed = null;
        SideText? written = null;
        world.Defer(() =>
        {
            changed = Mutate(season, sideId, state, war => change(war, BuildingOf(war, type)));
            // The text just stored, while nothing has written the side since: the push takes the building from it.
            written = changed is not null && seen.TryGetValue((season, sideId), out var side) ? side : null;
        });
        world.AfterStored(() =>
        {
            if (changed is not null)
            {
                TellBuilding(changed, type, written);
            }
        });
    }

    /// <summary>What a battle or a sure win does to a building that stands: a win takes from it, and each is logged.</summary>
    /// <param name="room">The fought room as its JSON; null for a sure win.</param>
    private void Settle(GuildWar war, GuildWarBuilding building, Game attacker, bool isVictory, string? room)
    {
        if (isVictory)
        {
            AddAttackerScore(war.Season, attacker.User.GameId, PointsOfWin(war, building));
            TakeDefence(war, building);
        }

        Log(LogOf(war, building, attacker, isVictory, isSureWin: room is null), room);
    }

    private GuildWarBattleLog LogOf(
        GuildWar war,
        GuildWarBuilding building,
        Game attacker,
        bool isVictory,
        bool isSureWin
    ) =>
        new()
        {
            Season = war.Season,
            GuildId = war.GuildId,
            Defender = building.Defender ?? string.Empty,
            DefenderNickname = DefenderNameOf(building),
            Attacker = attacker.User.GameId,
            AttackerNickname = attacker.User.NickName,
            Building = building.Type,
            RemainDefenseCount = building.DefenseCount,
            Win = isVictory,
            ForceWin = isSureWin,
            CreatedTime = Now,
        };

    private string DefenderNameOf(GuildWarBuilding building) =>
        building.Defender switch
        {
            null or "" => string.Empty,
            SparringTeams.GameId => building.Heroes is [var leader, ..]
                ? SparringTeams.NickNameOf(leader.HeroBase)
                : string.Empty,
            var gameId => games.GetProfile(gameId).NickName,
        };

    private List<Buff> HallBuffsOf(string? gameId) =>
        string.IsNullOrEmpty(gameId) || gameId == SparringTeams.GameId ? [] : guilds.BuffsOf(gameId) ?? [];

    private static List<Buff> BattleBuffsOf(GuildWar war) =>
        war.State != GuildWarState.Offense || !war.IsLogisticsStanding()
            ? []
            :
            [
                .. war
                    .LogisticsBuffs.GetBattleBuffCodes()
                    .Select(DataBase.Instance.BuffBases.GetValueOrDefault)
                    .OfType<BuffBase>()
                    .Select(record => new Buff(record)),
            ];
}
