/*
 * Plays guild war rooms in the model alone and returns the finished attack as a Room. Ready gives
 * a game its world and its deck, a dungeon call creates the room, and Play answers its decisions
 * until the world has received a result. WarWorld is the link between the sides: it records the
 * defenders or the fought room when the game reports them, and it hands the prepared enemy to the
 * attacking game. The defending team therefore has to exist before the attacker's world is made.
 */
using Vantrel.Model;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.World;
using Vantrel.Model.Decisions;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Artifacts;
using Vantrel.Model.Item.Storable;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>
/// An attack on a building fought to its end by the model, as the server fights it: a new player's war heroes
/// against the defending team of another new player, each side in a guild of its own.
/// </summary>
public static class FoughtWarRoom
{
    /// <summary>
    /// Runs two games in turn. The defence is played only until its team is reported; that team
    /// then becomes the enemy's Spawners for the attack.
    /// </summary>
    public static Room Fight(string attackerGuild, string defenderGuild)
    {
        var defence = new WarWorld(null);
        var defender = Ready(Game.CreateGame(), DungeonType.GuildWarDefense, defence);
        defender.Dungeon.CreateGuildWarDefenseDungeonRoom(GuildWarBuildingType.Gate);
        Play(defender, () => defence.Defenders is not null);
        var enemy = new Ranker
        {
            GameId = "defender",
            NickName = "Holdfast",
            GuildName = defenderGuild,
            GuildRankPercent = 1,
            RankPercent = 1,
            Difficult = 3,
            Spawners = defence.Defenders!,
        };
        // The enemy goes in through the constructor, because SearchGuildWarMatchRanker can only
        // answer with what the world was given there.
        var attack = new WarWorld(enemy) { OwnGuild = attackerGuild };
        var attacker = Ready(Game.CreateGame(), DungeonType.GuildWarOffense, attack);
        attacker.Dungeon.CreateGuildWarOffenseDungeonRoom(GuildWarBuildingType.Gate, isUsePotion: false);
        Play(attacker, () => attack.Fought is not null);
        return attack.Fought!;
    }

    /// <summary>
    /// An attack on a building of the server's guild, defended by the team that the server makes up against a guild
    /// of new players.
    /// </summary>
    public static Room FightTheServer(string attackerGuild)
    {
        // No defence room is played here. The made-up team comes straight from a readied game, and
        // its spawners take the place of the recorded defenders in Fight.
        var team = Vantrel.Server.Worlds.SparringTeams.StandIn(
            Vantrel.Server.Worlds.GuildWars.MadeUpDefenceOf(
                Ready(Game.CreateGame(), DungeonType.GuildWarDefense, new WarWorld(null))
            )
        );
        var enemy = new Ranker
        {
            GameId = team.GameId,
            NickName = team.NickName,
            GuildName = Vantrel.Server.Worlds.GuildWars.ServerMadeName,
            GuildRankPercent = 1,
            RankPercent = 1,
            Difficult = 3,
            Spawners = team.Spawners,
        };
        var attack = new WarWorld(enemy) { OwnGuild = attackerGuild };
        var attacker = Ready(Game.CreateGame(), DungeonType.GuildWarOffense, attack);
        attacker.Dungeon.CreateGuildWarOffenseDungeonRoom(GuildWarBuildingType.Gate, isUsePotion: false);
        Play(attacker, () => attack.Fought is not null);
        return attack.Fought!;
    }

    /// <summary>Answers each step of the room in play as the player would leave it to choose, until it is done.</summary>
    static void Play(Game game, Func<bool> isDone)
    {
        // The limit of 20 steps keeps a room that never reports from looping forever; the check
        // after the loop turns that case into an exception.
        for (var step = 0; step < 20 && !isDone(); step++)
        {
            // isDone was false just before, so a missing room here means that it closed without
            // reporting to the world.
            var room =
                game.Dungeon.GetCurrentRecordedRoom()
                ?? throw new InvalidOperationException("The room ended before it was done.");
            var decision = room.GetCurrentDecision() ?? throw new InvalidOperationException("The room stands still.");
            // The heroes must be in their slots before a deploy decision is answered, since the
            // answer moves the room on.
            if (decision is DeployDecision or GuildWarDeployDecision)
                Deploy(game, room.DungeonType);
            game.Dungeon.DecideRoom(room.Key, decision.Id, IDecision.AutoIndex, isOnline: true);
        }

        if (!isDone())
            throw new InvalidOperationException("The room was not played to its end.");
    }

    static Game Ready(Game game, DungeonType mode, WarWorld world)
    {
        // The mode is part of the player's id, giving "playerGuildWarDefense" and
        // "playerGuildWarOffense", so the two sides differ.
        game.PrepareRemote(new User("live-Europe", "player" + mode, "Brisk", game.ProfileIconCodes[0]), world, false);
        // Puts as many heroes into the pile as there are battle slots. With fewer heroes, Take
        // simply gives those there are.
        foreach (var info in game.GetHeroInfos(mode).Take(DeckStateExtensions.BattleStates.Length))
            info.SetDeckState(DeckState.Pile);
        return game;
    }

    static void Deploy(Game game, DungeonType mode)
    {
        // The list is completed before the first card is deployed, so that deploying cannot
        // disturb the query while it is being read.
        var cards = game.GetItemInfos()
            .Where(info => info.Item is HeroCard && info.HasState(mode.GetDefaultItemState()))
            .Select(info => (HeroCard)info.Item)
            .ToList();
        // Zip stops at the shorter side: three cards fill the first three slots, and spare cards
        // stay where they are.
        foreach (var (card, slot) in cards.Zip(DeckStateExtensions.BattleStates))
            game.DeployHeroInBattle(mode, slot, card);
    }

    /// <summary>A world with one building to attack, which keeps the room of the battle fought against it.</summary>
    sealed class WarWorld(Ranker? enemy) : SoloWorld
    {
        readonly ServerBoard board = new(0, [], [], 1, 5, "Forest", Clock.UtcNow);

        public string OwnGuild { get; init; } = "";

        /// <summary>
        /// Null until the attack is reported; Play uses the change as its signal to stop.
        /// </summary>
        public Room? Fought { get; private set; }

        public override ServerBoard GetServerBoard() => board;

        /// <summary>
        /// A world made without an enemy, as for a defence, answers null.
        /// </summary>
        public override Ranker? SearchGuildWarMatchRanker(GuildWarBuildingType type) =>
            enemy is null ? null : DataBase.Copy(enemy);

        public override Ranker GetMyGuildWarRanker() =>
            new()
            {
                NickName = "Brisk",
                GuildName = OwnGuild,
                GuildRankPercent = 1,
                RankPercent = 1,
            };

        /// <summary>
        /// Null until the defence is deployed, which is what ends the first Play in Fight.
        /// </summary>
        public List<HeroSpawner>? Defenders { get; private set; }

        /// <summary>
        /// Only the heroes are kept; the building type, the artifacts and the monsters play no part
        /// in the later attack.
        /// </summary>
        public override void DeployGuildWarDefense(
            GuildWarBuildingType type,
            List<Artifact> artifacts,
            List<HeroSpawner> heroes,
            List<MonsterSpawner> monsters
        ) => Defenders = DataBase.Copy(heroes);

        /// <summary>
        /// Keeps the room whatever isVictory says, so a lost attack ends the play just as a won one
        /// does.
        /// </summary>
        public override void UpdateGuildWarResult(GuildWarBuildingType type, bool isVictory, Room room) =>
            Fought = DataBase.Copy(room);
    }
}
