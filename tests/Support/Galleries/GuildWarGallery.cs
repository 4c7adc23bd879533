/*
 * Poses the guild war's screens with wars, results and rankings made by hand, and takes a named
 * picture of each state. An entry opens an account, through FoundGuild where the data must name a
 * guild, then pushes its panel inside game.Run, waits for it and shoots. The builders read
 * Client.Guild or Client.Game, so they have to be called after the account is open. Wars go into
 * Client.SocialLoader, which the screens share, so an entry that sets one there ends by setting it
 * back to null.
 */
using Vantrel.Connection;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.Common.HelpViews;
using Vantrel.UI.GuildMap;
using Vantrel.UI.GuildWarViews;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The guild war's screens, over wars set into the social cache as a server would push them.</summary>
static class GuildWarGallery
{
    /// <summary>
    /// Looked up again at each use, so it belongs to the canvas that stands at that moment.
    /// </summary>
    static SceneObject Stacker => UICanvas.Instance.DefaultStacker.Object;

    /// <summary>A master of a new guild who has donated, so that the member has honor to spend.</summary>
    static void FoundGuild(GameDriver game, string stem)
    {
        game.OpenInWorld(Account.Rich);
        // The stem is passed through UniqueName, so data that must show this guild reads
        // Client.Guild.GuildName instead of repeating the stem.
        Guilders.Found(game, Guilders.UniqueName(stem), GuildJoinType.AutoApproval, 2, 3);
        game.Call(hub => hub.DonateGuild(300));
        // The donation goes through the hub, so the entry waits until the client itself counts
        // honor above zero. Going on earlier could draw the market for a buyer with nothing to
        // spend.
        game.WaitForNews(() => GuildWarMarketItemView.BuyerHonor() > 0, "the donation's honor");
    }

    /// <summary>
    /// Builds one finished war of the current guild, so it needs a guild to be founded first. Its
    /// string arguments tell it apart from the gallery entry of the same name. The time is counted
    /// back from the clock, so daysAgo 2 stays two days old whenever the gallery runs.
    /// </summary>
    static GuildWarResult Result(
        string score,
        string opponentScore,
        int daysAgo = 0,
        string opponent = "Moonwardensofthevale"
    ) =>
        new()
        {
            Season = 4,
            GuildId = Client.Guild.GuildId,
            MyGuildName = Client.Guild.GuildName,
            MyGuildEmblemMark = 2,
            MyGuildEmblemFrame = 3,
            OpponentGuildName = opponent,
            OpponentGuildEmblemMark = 5,
            OpponentGuildEmblemFrame = 1,
            Score = score,
            OpponentScore = opponentScore,
            CreatedTime = Clock.UtcNow.AddDays(-daysAgo),
        };

    /// <summary>Battles of a war in every shape a row can take, own attacks by the player.</summary>
    static List<GuildWarBattleLog> Battles()
    {
        var me = Client.Game.User.GameId;
        var name = Client.Game.User.NickName;
        // The own flag swaps both sides at once: true makes the player the attacker against
        // Holdfast, false makes Brisk the attacker and the player the defender. Win is stored as
        // given and is not turned around for the side.
        GuildWarBattleLog Log(bool own, GuildWarBuildingType building, int remain, bool win, bool force, int hours) =>
            new()
            {
                Attacker = own ? me : "rival",
                AttackerNickname = own ? name : "Brisk",
                Defender = own ? "rival" : me,
                DefenderNickname = own ? "Holdfast" : name,
                Building = building,
                RemainDefenseCount = remain,
                Win = win,
                ForceWin = force,
                CreatedTime = Clock.UtcNow.AddHours(-hours),
            };
        // Rows run from one to eight hours old, newest first. They mix own and rival attacks, wins
        // and losses, and a win with no defence left against wins with one or two left. The second
        // row is the one won by force: Center, two defences remaining, two hours ago.
        return
        [
            Log(true, GuildWarBuildingType.Gate, 0, true, false, 1),
            Log(true, GuildWarBuildingType.Center, 2, true, true, 2),
            Log(false, GuildWarBuildingType.Gate, 3, false, false, 3),
            Log(false, GuildWarBuildingType.Gate, 1, true, false, 5),
            Log(true, GuildWarBuildingType.Center, 3, false, false, 8),
        ];
    }

    /// <summary>
    /// Shows the result panel for a win by 4100 points and then for a loss by 50. The first panel
    /// is closed with Back before the second is pushed, so the two do not lie over each other.
    /// </summary>
    [GalleryEntry]
    static void Result(GameDriver game)
    {
        FoundGuild(game, "Larks");
        // Result is called inside the lambda, and so after FoundGuild has returned and
        // Client.Guild can be read.
        game.Run(() => GuildWarResultPanel.Push(UICanvas.Instance.OverlayPanel, Result("4750", "650")));
        game.WaitFor<GuildWarResultPanel>();
        game.Wait(1).Shot("SweepingWin");
        game.Back().Run(() => GuildWarResultPanel.Push(UICanvas.Instance.OverlayPanel, Result("1200", "1250")));
        game.Wait(1).Shot("Loss");
    }

    /// <summary>An attack fought by the model, between guilds with names of the longest width a guild may have.</summary>
    [GalleryEntry]
    static void OffenseResult(GameDriver game)
    {
        game.OpenInHand(Account.Rich);
        // Assigned inside one Run and read inside a later one, which works because the lambdas
        // share the variable. The null! only satisfies the compiler until the first fight has set
        // it.
        Room room = null!;
        // Both names are twenty characters long. They are given to the fight directly, which is
        // why this entry founds no guild.
        game.Run(() => room = FoughtWarRoom.Fight("Larksdaleboroughtons", "Moonwardensofthevale"));
        game.Run(() => GuildWarOffenseResultPanel.Push(Stacker, room, null));
        game.WaitFor<GuildWarOffenseResultPanel>();
        game.Wait(1).Shot("LongNames");
        // The second fight overwrites the same room, and the result panel pushed next therefore
        // shows this one.
        game.Back().Run(() => room = FoughtWarRoom.FightTheServer("Larks"));
        game.Run(() => GuildWarOffenseResultPanel.Push(Stacker, room, null));
        game.WaitFor<GuildWarOffenseResultPanel>();
        game.Wait(1).Shot("AgainstTheServer");
    }

    [GalleryEntry]
    static void Journal(GameDriver game)
    {
        FoundGuild(game, "Herons");
        // Only the guild id is given, so the war keeps the model's defaults for its state and
        // buildings. It is set before the push, so that the panel opens with a war already in the
        // cache.
        game.Run(() => Client.SocialLoader.MyGuildWar = new GuildWar { GuildId = Client.Guild.GuildId });
        // The panel waited for is not the one pushed: the info panel comes up with the battle
        // records inside it, and those are what gets filled next.
        game.Run(() => GuildWarInfoPanel.Push(Stacker)).WaitFor<GuildWarRecordedPanel>();
        // The opening comes to rest first, and only then are the made battles handed to the panel
        // through Show.
        game.Settle().Run(() => game.Find<GuildWarRecordedPanel>()!.Show(Battles()));
        game.Wait(1).Shot("Battles");
        game.Tap("MatchToggle").WaitFor<GuildWarMatchPanel>();
        // A win, a draw at 1500 each and a loss, two, four and six days old. The last opponent's
        // name is made of wide letters to strain the row's width.
        game.Settle()
            .Run(() =>
                game.Find<GuildWarMatchPanel>()!
                    .Show([
                        Result("4750", "300", 2),
                        Result("1500", "1500", 4),
                        Result("200", "4400", 6, "WWWWWWWWWWWWWWWWWWWW"),
                    ])
            );
        game.Wait(1).Shot("Wars");
        game.Run(() => Client.SocialLoader.MyGuildWar = null);
    }

    [GalleryEntry]
    static void Ranking(GameDriver game)
    {
        FoundGuild(game, "Ibises");
        game.Run(() => GuildWarRankPanel.Push(Stacker)).WaitFor<GuildWarRankListPanel>();
        game.Settle()
            .Run(() =>
            {
                var list = game.Find<GuildWarRankListPanel>()!;
                // The player's guild stands third, in step with the rank of 3 that ShowOwn is
                // given below.
                string[] names = ["Moonwardens", "Ashen Vale", Client.Guild.GuildName, "Tidecallers", "Quiet Oaks"];
                // Rank, emblem and honor follow from the position. Index 2 gives rank 3, mark 2,
                // frame 3 and 24000 - 2 * 4100 = 15800 honor; the last row, index 4, has 7600.
                // Other guilds use their name as id, which keeps the ids distinct as long as the
                // names are.
                list.Show([
                    .. names.Select(
                        (guild, index) =>
                            new GuildRanker
                            {
                                GuildId = guild == Client.Guild.GuildName ? Client.Guild.GuildId : guild,
                                GuildName = guild,
                                EmblemMark = index,
                                EmblemFrame = index + 1,
                                Rank = index + 1,
                                Honor = 24000 - (index * 4100),
                            }
                    ),
                ]);
            });
        // These figures repeat the third row worked out above, and the closing 24000 equals the
        // honor of the first row. Change the formula or the order of names and these must change
        // with it.
        game.Settle()
            .Run(() =>
                game.Find<GuildWarRankListPanel>()!
                    .ShowOwn(
                        new GuildRanker
                        {
                            GuildName = Client.Guild.GuildName,
                            Rank = 3,
                            Honor = 15800,
                            EmblemMark = 2,
                            EmblemFrame = 3,
                        },
                        24000
                    )
            );
        game.Wait(1).Shot("Guilds");
        game.Tap(GuildWarRankPanel.RewardToggleName).WaitFor<GuildWarRewardListPanel>();
        game.Wait(1).Shot("Rewards");
    }

    [GalleryEntry]
    static void Attack(GameDriver game)
    {
        // The symbols are put into the bag by the account's Edit, so the player already holds
        // three when the popup is pushed.
        game.OpenInWorld(
            Account.Rich with
            {
                Edit = stored => stored.TryAddItem(new SymbolOfConquest(3), ItemState.Bag),
            }
        );
        // A lone building that belongs to no war in the cache; both popups are opened on this same
        // object.
        var defended = new GuildWarBuilding { Type = GuildWarBuildingType.Gate, Defender = "rival" };
        game.Run(() => GuildWarAttackConfirmPopup.Push(Stacker, defended)).WaitFor<GuildWarAttackConfirmPopup>();
        game.Wait(1).Shot("Choice");
        // The first popup is closed and the stored time of the last forced win moved to three
        // hours ago. The popup is then pushed anew, so that it is built with the changed time.
        game.Back().EditServerGame(stored => stored.GuildWarForceWinTime = Clock.UtcNow.AddHours(-3));
        game.Run(() => GuildWarAttackConfirmPopup.Push(Stacker, defended)).WaitFor<GuildWarAttackConfirmPopup>();
        game.Wait(1.5).Shot("SureWinWaits");
        game.Tap("challengeButton").WaitFor<GuildWarEnterPanel>();
        game.Wait(1).Shot("WaitingRoom");
        // The search is narrowed to the waiting room, so that a help button of another view cannot
        // be taken instead.
        game.Tap("helpButton", game.Find<GuildWarEnterPanel>()).WaitFor<HelpPanel>();
        game.Wait(0.5).Shot("WaitingRoomHelp");
    }

    /// <summary>
    /// Opens the waiting room directly, where Attack reaches it through the popup. The hall has no
    /// defender set, and no guild is founded because nothing here reads one.
    /// </summary>
    [GalleryEntry]
    static void Defence(GameDriver game)
    {
        game.OpenInHand(Account.Rich);
        var own = new GuildWarBuilding { Type = GuildWarBuildingType.Hall };
        game.Run(() => GuildWarEnterPanel.Push(Stacker, own, false, null)).WaitFor<GuildWarEnterPanel>();
        game.Wait(1).Shot("WaitingRoom");
    }

    [GalleryEntry]
    static void Logistics(GameDriver game)
    {
        FoundGuild(game, "Owls");
        game.Run(() =>
        {
            var war = new GuildWar { GuildId = Client.Guild.GuildId, State = GuildWarState.Offense };
            // Names the mounted buffs without setting the flags of the same names, unlike
            // WarUnderWay, which sets both.
            war.LogisticsBuffs.MountedBuffs.AddRange(["AttackRate", "AllShield"]);
            Client.SocialLoader.MyGuildWar = war;
        });
        game.Run(() => LogisticsPanel.Push(Stacker, Client.Guild)).WaitFor<LogisticsPanel>();
        game.Wait(1).Shot("Depot");
        game.Tap("slot0").WaitFor<LogisticsBuffItemDetailView>();
        game.Wait(0.5).Shot("Detail");
        // Changes the state on the war already in the cache instead of replacing it, so its
        // mounted buffs stay for the second half of the entry.
        game.Run(() => Client.SocialLoader.MyGuildWar!.State = GuildWarState.Defense);
        // The tap near the corner lands away from the detail view to dismiss it, so that the
        // choice button can be reached.
        game.TapAt(new(10, 10)).Tap("choiceButton").WaitFor<LogisticsBuffPanel>();
        game.Tap("LifeRate").WaitFor<LogisticsBuffItemDetailView>();
        game.Wait(0.5).Shot("Choice");
        game.Run(() => Client.SocialLoader.MyGuildWar = null);
    }

    /// <summary>A war in its attack phase: the player's guild has lost its Gate, the opponent a shield and a defence.</summary>
    static (GuildWar Mine, GuildWar Theirs) WarUnderWay()
    {
        var mine = new GuildWar
        {
            Season = 3,
            State = GuildWarState.Offense,
            GuildId = Client.Guild.GuildId,
            GuildName = Client.Guild.GuildName,
            EmblemMark = 2,
            EmblemFrame = 3,
        };
        // The list of mounted names and the flags are separate data, so both are written here and
        // have to be kept in step.
        mine.LogisticsBuffs.MountedBuffs.AddRange(["AttackRate", "GateShield"]);
        (mine.LogisticsBuffs.AttackRate, mine.LogisticsBuffs.GateShield) = (true, true);
        // A new war already has its buildings. Single demands exactly one of the type and throws
        // otherwise, so a change in the model's set of buildings shows up here at once.
        var gate = mine.Buildings.Single(building => building.Type == GuildWarBuildingType.Gate);
        gate.DefenseCount = 0;
        // The player holds the hall with an empty list of heroes.
        var hall = mine.Buildings.Single(building => building.Type == GuildWarBuildingType.Hall);
        (hall.Defender, hall.Heroes) = (Client.Game.User.GameId, []);
        var theirs = new GuildWar
        {
            Season = 3,
            State = GuildWarState.Offense,
            GuildId = "rival",
            GuildName = "Moonwardens",
            EmblemMark = 5,
            EmblemFrame = 1,
        };
        theirs.LogisticsBuffs.MountedBuffs.Add("AllShield");
        theirs.LogisticsBuffs.AllShield = true;
        // The gate keeps two defences and has used up one shield, which goes with the AllShield
        // buff mounted just above.
        var rivalGate = theirs.Buildings.Single(building => building.Type == GuildWarBuildingType.Gate);
        (rivalGate.DefenseCount, rivalGate.ShieldConsumeCount, rivalGate.Defender) = (2, 1, "rival");
        theirs.Buildings.Single(building => building.Type == GuildWarBuildingType.Center).DefenseCount = 1;
        return (mine, theirs);
    }

    [GalleryEntry]
    static void Map(GameDriver game)
    {
        FoundGuild(game, "Kites");
        // One call builds both wars and the tuple sets them together, so the map does not open
        // with one side missing.
        game.Run(() => (Client.SocialLoader.MyGuildWar, Client.SocialLoader.OpponentGuildWar) = WarUnderWay());
        game.Run(() => GuildMapPanel.Push(Stacker, GuildWarHelper.MapSceneType.FullScreen)).WaitFor<GuildMapPanel>();
        game.Wait(1).Shot("WholeMap");
        game.Tap("homeButton").Wait(1).Shot("OwnHalf");
        game.Tap("enemyButton").Wait(1).Shot("EnemyHalf");
        game.Run(() => (Client.SocialLoader.MyGuildWar, Client.SocialLoader.OpponentGuildWar) = (null, null));
    }

    /// <summary>
    /// Only the player's war is set, in its default state and with no opponent. The map is asked
    /// for the enemy's side, yet the picture is named for the own half, the one to be seen before a
    /// war has an opponent.
    /// </summary>
    [GalleryEntry]
    static void MapInPreparation(GameDriver game)
    {
        FoundGuild(game, "Wrens");
        game.Run(() => Client.SocialLoader.MyGuildWar = new GuildWar { GuildId = Client.Guild.GuildId });
        game.Run(() => GuildMapPanel.Push(Stacker, GuildWarHelper.MapSceneType.Enemy)).WaitFor<GuildMapPanel>();
        game.Wait(1).Shot("OwnHalf");
        game.Run(() => Client.SocialLoader.MyGuildWar = null);
    }

    [GalleryEntry]
    static void Market(GameDriver game)
    {
        FoundGuild(game, "Foxes");
        game.Run(() => GuildWarMarketPanel.Push(Stacker)).WaitFor<GuildWarMarketPanel>();
        game.Wait(1).Shot("Market");
        // The cell is picked by its key, and the buy button is then looked for inside that cell,
        // since the name alone does not say which item is meant.
        var box = game.WaitFor<GuildWarMarketPanel>()
            .Object.FindAll<GuildWarMarketItemView>()
            .Single(cell => cell.Key == "SecretBox");
        game.Tap("buyButton", box).WaitFor<CostConfirmPopup>();
        game.Wait(0.5).Shot("Confirm");
        // Back closes the confirmation first. The open market is then given a war whose previous
        // market was corrupted, and UpdateView is called by hand to draw the panel again from it.
        game.Back()
            .Run(() =>
            {
                Client.SocialLoader.MyGuildWar = new GuildWar
                {
                    State = GuildWarState.Defense,
                    PreviousMarketCorrupted = true,
                };
                game.Find<GuildWarMarketPanel>()!.UpdateView();
            });
        game.Wait(1).Shot("Corrupted");
        game.Run(() => Client.SocialLoader.MyGuildWar = null);
    }
}
