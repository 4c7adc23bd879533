using Vantrel.Battle;
using Vantrel.Connection;
using Vantrel.DebugView;
using Vantrel.DefenseMode.Fields;
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Currency.FestivalCurrency;
using Vantrel.Presentation;
using Vantrel.Scene;
using Vantrel.Server;
using Vantrel.Server.Storage;
using Vantrel.Server.Worlds;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.ChaosOfTower;
using Vantrel.UI.ChatViews;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.Festivals;
using Vantrel.UI.GoldPassViews;
using Vantrel.UI.GuideMissions;
using Vantrel.UI.GuildMap;
using Vantrel.UI.GuildViews;
using Vantrel.UI.GuildWarViews;
using Vantrel.UI.JournalViews.ResultPanel;
using Vantrel.UI.MainViews;
using Vantrel.UI.RankListViews;
using Vantrel.UI.Styling;
using Vantrel.UI.WorldBoss;

namespace Vantrel.Tests.Support.Monkeys;

/// <summary>One start of the game with a monkey at the controls. The seed also says as which player.</summary>
public static class Outing
{
    static readonly Account Veteran = Account.RichRun;

    /// <summary>Null stands for the very first start, with no account at all.</summary>
    static readonly Account?[] Players =
    [
        Veteran,
        Account.New with
        {
            HasTutorials = true,
            IsTestZone = false,
        },
        Account.Rich,
        Veteran with
        {
            Room = RoomHiddenType.Merchant,
            IsTestZone = false,
        },
        null,
        Veteran with
        {
            Room = RoomHiddenType.Unknown,
            Difficulty = 2,
            HasTutorials = true,
        },
        RoomAccounts.FullBag,
        Veteran with
        {
            Room = RoomHiddenType.Honor,
            Floor = 8,
        },
        Account.Rich with
        {
            HasTutorials = true,
            IsTestZone = false,
        },
        RoomAccounts.Doomed(difficulty: 3),
        Veteran with
        {
            Room = RoomHiddenType.Boss,
            Floor = 3,
        },
        RoomAccounts.Conqueror,
    ];

    static SceneObject Stacker => UICanvas.Instance.DefaultStacker.Object;

    /// <summary>
    /// Where an outing begins, so that the screens which lie many taps deep are played as often as the near ones. The
    /// count is prime to that of the players, so that over enough seeds each player begins at each place. A place that
    /// the player cannot reach is left out, and the outing begins where the player is.
    /// </summary>
    static readonly Opening[] Openings =
    [
        new("where the player is", _ => { }),
        new("the market", game => TapIfThere(game, "marketButton")),
        new("the passes", game => game.Run(() => GoldPassPanel.Push(Stacker))),
        new("the missions", game => game.Run(() => GuideMissionPanel.Push(Stacker))),
        new("the ranked modes", game => game.Run(RankListPanel.Open)),
        new("the guilds", game => TapIfThere(game, "guildButton")),
        new("the chat", game => TapIfThere(game, nameof(OneChatView))),
        new("the mail", game => TapIfThere(game, "mailBoxButton")),
        new("the defense lobby", game => game.OpenScene(ScenePath.DefenseLobby)),
        new("the debug canvas", OpenDebugCanvas),
        new("the dungeon's screen, then the defense lobby", game => TapIfThere(game, nameof(DefenseButton))),
        new("a guild of the player's own", FoundGuild),
        new("the festival", OpenFestival),
        new("the tower", EnterTower),
        new("a world boss fight", FightWorldBoss),
        new("the world boss's rows", game => game.Run(() => WorldBossPanel.Push(Stacker))),
        new("a defense match, as a tester", PlayDefenseMatch, SignsIn: true),
        new("the review, after a claimed pass reward", AskForReview),
        new("a member of the player's own guild", OpenOwnMember),
        new("a guild war in its preparation", game => OpenWar(game, WarDay.Preparation), SignsIn: true),
        new("a guild war in its battles", game => OpenWar(game, WarDay.Battles), SignsIn: true),
        new("a guild war at its result", game => OpenWar(game, WarDay.Result), SignsIn: true),
        new("the world boss's rows, with a ticket", EnterWorldBossRows),
        new("the tower, its first floor won", game => FightTowerFloor(game, General.TeamType.Red)),
        new("the tower, its first floor lost", game => FightTowerFloor(game, General.TeamType.Blue)),
        new("a guild war's attack, from an opponent's building", AttackInWar, SignsIn: true),
        new("a guild war's defence, from an own building", DefendInWar, SignsIn: true),
        new("last season's reward of the tower", ClaimLastSeasonsReward, SignsIn: true),
        new("a guild of the player's own, with a request to join it", AwaitJoinRequest),
        new("the guild's hall, with honor and points for its buffs", OpenGuildHall),
        new("the bag, to be cleared out", OpenDisassembly),
        new("the world boss of a Monday", game => FightWorldBossOn(game, DayOfWeek.Monday), SignsIn: true),
        new("the world boss of a Wednesday", game => FightWorldBossOn(game, DayOfWeek.Wednesday), SignsIn: true),
        new("the world boss of a Sunday", game => FightWorldBossOn(game, DayOfWeek.Sunday), SignsIn: true),
        new("the guild's missions", OpenGuildMissions),
        new(
            "the war's market, from its building",
            game => OpenWarBuilding(game, GuildWarBuildingType.Market),
            SignsIn: true
        ),
        new("the war's logistics, from its building to its buffs", OpenLogisticsBuffs, SignsIn: true),
        new("a festival's gift box, opened", OpenGiftBox),
        new("the bingo's missions", game => TapInFestival(game, FestivalType.Bingo, "missionButton")),
        new("the guide missions, their first tab done and its offer turned down", FinishGuideTab),
        new("a buff of the guild's hall, chosen", ChooseGuildBuff),
        new("the world boss of a Tuesday", game => FightWorldBossOn(game, DayOfWeek.Tuesday), SignsIn: true),
        new("a defense match, with a monster challenged", ChallengeInDefenseMatch, SignsIn: true),
        new("the chat's list of hidden players, with one hidden", OpenBanList),
        new("the arena's ranking, after a fight won", RankAfterArenaFight, SignsIn: true),
        new("a guild war's attack, fought to its end", WinAttackInWar, SignsIn: true),
        new("a defense match, cleared at once", ClearDefenseMatch, SignsIn: true),
    ];

    /// <param name="SignsIn">Whether the place signs its own player in, on a server of its own or the shared one.</param>
    sealed record Opening(string Name, Action<GameDriver> Open, bool SignsIn = false);

    /// <summary>The days of a war by the server's clock, from the Sunday before it.</summary>
    enum WarDay
    {
        Founding,
        Preparation,
        Battles,
        Result,
    }

    static readonly DateTimeOffset FoundingDay = new(2027, 1, 3, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Its preparation begins on the Tuesday at 05:00, its battles a day later, and it is scored on the Thursday.</summary>
    static DateTimeOffset At(WarDay day) =>
        day == WarDay.Founding ? FoundingDay : new DateTimeOffset(2027, 1, 4 + (int)day, 5, 1, 0, TimeSpan.Zero);

    /// <returns>Whether the outing began: false when the game could not be launched or signed in.</returns>
    public static bool Play(int seed, int actions, MonkeyReport report, string language = "en", string? pictures = null)
    {
        var game = new GameDriver(language) { PictureFolder = pictures };
        var monkey = new Monkey(game, seed, report);
        try
        {
            var player = Players[(uint)seed % Players.Length];
            var opening = Openings[(uint)seed % Openings.Length];
            var isUp = player is null
                ? monkey.Start("launch the game", () => game.Launch())
                : opening.SignsIn || monkey.Start("sign in", () => game.Play(player));
            if (!isUp)
                return false;
            if (player is not null)
                monkey.Begin((opening.Name, opening.Open));
            monkey.Play(actions);
            return true;
        }
        finally
        {
            monkey.Close();
        }
    }

    static void TapIfThere(GameDriver game, string name) =>
        TapIfThere(
            game,
            SceneTree.FindAll<Component>().LastOrDefault(part => part.IsActiveAndEnabled && IsNamed(part, name))?.Object
        );

    static void TapIfThere(GameDriver game, SceneObject? control)
    {
        if (
            control is not null
            && control.FindAbove<Button>() is not { Interactable: false }
            && Targets.Aim(control, new Random(control.Name.Length)) is { } point
        )
            game.TapAt(point);
    }

    static bool IsNamed(Component part, string name) => part.Object.Name == name || part.GetType().Name == name;

    /// <summary>Founds a guild, where the player can afford one, and opens it.</summary>
    static void FoundGuild(GameDriver game) => FoundGuild(game, GuildJoinType.AutoApproval);

    static void FoundGuild(GameDriver game, GuildJoinType joining)
    {
        var name = "Monkey" + string.Concat(Guid.NewGuid().ToString("N").Where(char.IsLetter).Take(6));
        // The guild reaches the game with the founding's news, which follows the founding's commit after the answer.
        if (game.Call(hub => hub.CreateGuild(name, 0, 0, joining, "")).Error == Network.GuildError.Ok)
            game.WaitForNews(() => Client.Guild.IsInGuild, "the founding's news");
        game.Settle();
        TapIfThere(game, "guildButton");
    }

    static bool IsTestZone => Client.Game.User.IsTestZone;

    static bool IsOnARun => Client.Game.Dungeon.State != DungeonState.Closed;

    /// <summary>The document opens the festivals that the clock has reached when it next catches up with it.</summary>
    static void OpenFestival(GameDriver game)
    {
        if (IsTestZone)
        {
            game.Call(hub => hub.AddLastUpdateTimeTest(TimeSpan.FromMinutes(-1)));
            game.Call(hub => hub.AddItemTest(new Gold(1)));
            game.Wait(0.2);
        }
        TapIfThere(game, "festivalButton");
    }

    /// <summary>A control of one festival's panel, chosen by its tab in the frame, where that festival runs.</summary>
    /// <param name="prepare">What the player is given once the festivals are open.</param>
    static void TapInFestival(GameDriver game, FestivalType type, string control, Action? prepare = null)
    {
        OpenFestival(game);
        game.Settle();
        if (SceneTree.Find<FestivalPanel>() is not { } frame)
            return;
        prepare?.Invoke();
        var tab = frame.Festivals.ToList().FindIndex(festival => festival.FestivalType == type);
        var toggles = SceneTree.FindAll<Toggle>().Where(toggle => toggle.Object.IsWithin(frame.Object)).ToList();
        if (tab < 0 || tab >= toggles.Count)
            return;
        if (frame.Festivals.Count > 1)
            TapIfThere(game, toggles[tab].Object);
        game.Settle();
        TapIfThere(game, control);
    }

    /// <summary>On a test zone, with the festival's currency for a few boxes, given once the festival has begun.</summary>
    static void OpenGiftBox(GameDriver game) =>
        TapInFestival(
            game,
            FestivalType.Christmas,
            "giftButton",
            () =>
            {
                if (IsTestZone)
                    game.Call(hub =>
                        hub.AddItemTest(new Snowflake(GiftBoxesGiven * GiftBoxFestivalBehavior.PointForReward))
                    );
            }
        );

    const int GiftBoxesGiven = 3;

    /// <summary>
    /// Every step of the guide's first tab done but its last offer: the lock of the next tab is ready, and the offer
    /// that it opens is turned down.
    /// </summary>
    static void FinishGuideTab(GameDriver game)
    {
        var lastStep = DataBase.GuideMissionSlotCountPerTab - 1;
        game.EditServerGame(played =>
        {
            var guide = played.GuideMission;
            if (guide.CurrentTab != 0 || guide.SlotScores.Count <= lastStep)
                return;
            guide.CurrentStep = lastStep;
            for (var step = 0; step <= lastStep; step++)
                guide.SlotScores[step] = GuideMission.Completed;
        });
        game.Run(() => GuideMissionPanel.Push(Stacker)).Settle();
        TapIfThere(game, "lock2");
        game.Settle();
        TapIfThere(game, "closeButton");
    }

    /// <summary>The master of a guild of the player's own picks one of the buffs that the hall's points buy.</summary>
    static void ChooseGuildBuff(GameDriver game)
    {
        OpenGuildHall(game);
        if (!Client.Guild.IsInGuild)
            return;
        game.Run(() => GuildBuffListView.Push(Stacker)).Settle();
        // In its middle: near the bottom of the list a tap can miss a row that the aim still finds there.
        if (SceneTree.Find<GuildBuffItemView>() is { } buff)
            game.TapAt(buff.Object.ScreenBox.Center);
        game.Settle();
        TapIfThere(game, "confirmButton");
    }

    /// <summary>
    /// As another player, who has the ranked modes open. A sign-out leaves the scene before the next sign-in, so that
    /// nothing of the scene works on the former player's document while the next one comes in.
    /// </summary>
    static void FightWorldBoss(GameDriver game)
    {
        game.LeaveScene();
        game.SignInForRankedModes().Call(hub => hub.CreateWorldBossDungeonRoomTest(1));
        game.OpenScene(ScenePath.WorldBoss);
    }

    /// <summary>
    /// The first stage of the defense mode, as its lobby's start button opens it, for a player of the test zone, where
    /// the stages open early: a player of the live zone would never be let in.
    /// </summary>
    static void EnterDefenseMatch(GameDriver game, int stage = 1)
    {
        game.Play(Veteran);
        game.Call(hub => hub.EnterDefenseStage(stage));
        GameManager.Stage = stage;
        game.Await(() => Assets.LoadSceneAsync(ScenePath.DefenseBattle));

        // A few heroes on the field, as the summon button puts them there with the match's first gold, so that a tap
        // on one finds its tools.
        game.Settle();
        game.Run(() =>
        {
            for (var summoned = 0; summoned < HeroesSummoned && GameManager.Instance is { } match; summoned++)
                match.TrySummonHero();
        });
        game.Settle();
    }

    static void PlayDefenseMatch(GameDriver game)
    {
        EnterDefenseMatch(game);
        if (SceneTree.FindAll<HeroSlot>().FirstOrDefault(slot => slot.Count > 0) is { } held)
            game.TapAt(Camera.WorldToScreen(held.Position));
    }

    /// <summary>
    /// The stages after the first have a monster to challenge, which comes with the first wave, one in hand; its
    /// button shares a name with the hero summon's.
    /// </summary>
    static void ChallengeInDefenseMatch(GameDriver game)
    {
        EnterDefenseMatch(game, ChallengedStage);
        if (
            game.TryWaitUntil(() => SceneTree.Find<MonsterChallengeView>() is not null, LongestPreparation)
            && SceneTree.Find<MonsterChallengeView>() is { } challenge
        )
            TapIfThere(
                game,
                SceneTree
                    .FindAll<Component>()
                    .LastOrDefault(part =>
                        part.IsActiveAndEnabled
                        && part.Object.Name == "buttonSummon"
                        && part.Object.IsWithin(challenge.Object)
                    )
                    ?.Object
            );
    }

    const int HeroesSummoned = 3;

    const int ChallengedStage = 2;

    /// <summary>The match prepares at many times its speed before its first wave.</summary>
    const double LongestPreparation = 20;

    /// <summary>With a ticket given on a test zone, as the tower's enter button leads there.</summary>
    static void EnterTower(GameDriver game)
    {
        if (!IsTestZone || !IsOnARun)
            return;
        game.Call(hub => hub.AddItemTest(new ChaosOfTowerTicket(1)));
        game.Call(hub => hub.CreateChaosOfTowerDungeonRoom(isUsePotion: false));
        game.OpenScene(ScenePath.ChaosOfTower);
    }

    /// <summary>The tower's first floor, placed as it was and fought until one side falls at once.</summary>
    static void FightTowerFloor(GameDriver game, General.TeamType losers)
    {
        EnterTower(game);
        if (SceneTree.Find<ChaosOfTowerDeployDecisionView>() is null)
            return;
        Fight(game, losers);
    }

    /// <summary>Ends the placement in sight with its button, and has one side fall once the fight has begun.</summary>
    /// <returns>Whether the fight began.</returns>
    static bool Fight(GameDriver game, General.TeamType losers)
    {
        TapIfThere(game, "closeButton");
        static BattleController? Battle() => SceneTree.Find<BattleRenderer>()?.Controller;
        if (!game.TryWaitUntil(() => Battle()?.IsBattle() == true, LongestTowerWait))
            return false;
        game.Wait(0.5)
            .Run(() =>
            {
                foreach (var entity in Battle()?.GetAliveCombatEntities(losers).ToList() ?? [])
                    entity.General.State = General.StateType.Dead;
            });
        return true;
    }

    /// <summary>The opponent's side, in the fights of the arena and of a war's attack.</summary>
    const General.TeamType Opponents = General.TeamType.Red;

    /// <summary>A fight's result waits for the last blow's motion and the server's answer.</summary>
    const double LongestResultWait = 30;

    /// <summary>
    /// A fight of the arena won, its result closed, and the arena's ranking, where the fight has entered the player.
    /// </summary>
    static void RankAfterArenaFight(GameDriver game)
    {
        game.LeaveScene();
        game.SignInForRankedModes().Call(hub => hub.CreateArenaDungeonRoom(isUsePotion: false));
        game.OpenScene(ScenePath.Arena);
        if (!game.TryWaitUntil(() => SceneTree.Find<DeployDecisionView>() is not null, LongestTowerWait))
            return;
        game.Deploy(DungeonType.Arena);
        if (
            !Fight(game, Opponents)
            || !game.TryWaitUntil(() => SceneTree.Find<HonorResultPanel>() is not null, LongestResultWait)
        )
            return;
        game.Back();
        game.TryWaitUntil(() => SceneTree.Find<MainTabBar>() is not null, LongestResultWait);
        game.Run(() => RankListPanel.Open(RankType.Arena, null)).Settle();
    }

    /// <summary>The war in its battles, an attack on an opponent's building entered from its question and won.</summary>
    static void WinAttackInWar(GameDriver game)
    {
        AttackInWar(game);
        game.Settle();
        TapIfThere(game, "enterButton");
        if (
            !game.TryWaitUntil(() => SceneTree.Find<GuildWarOffenseScene>() is not null, LongestTowerWait)
            || !game.TryWaitUntil(() => SceneTree.Find<DeployDecisionView>() is not null, LongestTowerWait)
        )
            return;
        game.Deploy(DungeonType.GuildWarOffense).Settle();
        if (Fight(game, Opponents))
            game.TryWaitUntil(() => SceneTree.Find<GuildWarOffenseResultPanel>() is not null, LongestResultWait);
    }

    /// <summary>The first stage of the defense mode, ended at once as cleared by the match's own clear for test tools.</summary>
    static void ClearDefenseMatch(GameDriver game)
    {
        EnterDefenseMatch(game);
        game.Run(() => GameManager.Instance?.Clear());
        game.TryWaitUntil(() => SceneTree.Find<DefenseMode.Hud.BattleResultPanel>() is not null, LongestResultWait);
    }

    /// <summary>Another player hidden from the chat, and the list that shows them again, opened from the chat.</summary>
    static void OpenBanList(GameDriver game)
    {
        var hidden = Task.Run(() => Guilders.ApplicantAsync(game.Server)).GetAwaiter().GetResult();
        game.Own(new Leaving(hidden));
        game.Call(hub => hub.BlockUser(hidden.GameId));
        TapIfThere(game, nameof(OneChatView));
        game.Settle();
        TapIfThere(game, "banListButton");
    }

    const double LongestTowerWait = 20;

    /// <summary>The review is asked for once, when the fourth reward of the free dungeon pass is claimed.</summary>
    static void AskForReview(GameDriver game)
    {
        if (!IsOnARun)
            return;
        var free = QuestTypeHelper.GetDungeonPasses().Free;
        var quests = DataBase.Instance.QuestBases.Values.Where(quest => quest.QuestType == free).ToList();
        game.EditServerGame(played =>
        {
            played.Statistics.Tutorials.Remove(TutorialCode.StoreReview);
            foreach (var quest in quests)
                played.QuestScores[quest.Key] = quest.Order switch
                {
                    < 4 => -1,
                    4 => quest.TargetScore,
                    _ => 0,
                };
        });
        game.Run(() => GoldPassPanel.Push(Stacker)).Settle();
        var fourth = quests.First(quest => quest.Order == 4);
        if (SceneTree.FindAll<GoldPassItemView>().FirstOrDefault(view => view.QuestBase == fourth) is { } cell)
            TapIfThere(game, cell.Object.Find<ClaimButton>()!.Object);
    }

    static void OpenOwnMember(GameDriver game)
    {
        FoundGuild(game);
        game.Settle();
        TapIfThere(game, "detailButton");
    }

    /// <summary>
    /// A war on a server of its own whose clock the outing moves, as a tester does: the player founds a guild on the
    /// Sunday before, with the honor that enters it, and the clock goes on day by day to the one asked for, where
    /// the server's own guild is its opponent. The game's clock follows the server's. The server is the only one
    /// that runs a war, so the outing plays there to its end.
    /// </summary>
    static void OpenWar(GameDriver game, WarDay day)
    {
        var clock = game.Own(new WarClock(At(WarDay.Founding)));
        game.Server = game.Own(new TestServer(isTestZone: true, clock.File));
        game.Play(Account.RichRun with { Edit = WarPlayers.Ready });
        FoundGuild(game);
        using (var store = new Store(game.Server.DataFolder))
        {
            var guild = Guilds.GuildIdIn(store, Client.Game.User.GameId);
            if (guild is null)
                return;
            Guilders.SetHonor(game.Server, guild, WarHonor);
        }
        GuildWar? war = null;
        for (var next = WarDay.Preparation; next <= day; next++)
        {
            clock.MoveTo(At(next));
            war = game.Call(hub => hub.GetGuild()).Own;
        }
        // The war reaches the game with the news of its phase, which follows the answer that moved it on.
        if (war is not null)
            game.WaitForNews(
                () =>
                    Client.SocialLoader.MyGuildWar is { } known
                    && (known.Season, known.State) == (war.Season, war.State),
                "the war's news"
            );
        game.Settle();
        TapIfThere(game, "guildButton");
    }

    const long WarHonor = 6000;

    /// <summary>The instant of a tester's clock file, which the server and the outing's own clock read.</summary>
    sealed class WarClock : IDisposable
    {
        /// <summary>Longer than a tester's clock waits before it reads its file again.</summary>
        static readonly TimeSpan Look = TimeSpan.FromMilliseconds(400);

        readonly string folder = Directory.CreateTempSubdirectory("vantrel-war-clock-").FullName;
        readonly IDisposable scope;

        public WarClock(DateTimeOffset start)
        {
            File = Path.Combine(folder, "clock");
            MoveTo(start);
            scope = Clock.Use(new TesterClock(File));
        }

        public string File { get; }

        public void MoveTo(DateTimeOffset instant)
        {
            System.IO.File.WriteAllText(File, instant.ToString("O"));
            Thread.Sleep(Look);
        }

        public void Dispose()
        {
            scope.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>As a player who has a world boss deck and a ticket, from the enter button to the choice of a row.</summary>
    static void EnterWorldBossRows(GameDriver game)
    {
        game.LeaveScene();
        game.SignInForRankedModes().Call(hub => hub.AddItemTest(new WorldBossTicket(1)));
        game.OpenScene(ScenePath.Dungeon);
        game.Run(() => WorldBossPanel.Push(Stacker)).Settle();
        TapIfThere(game, "EnterToggle");
        game.Settle();
        TapIfThere(game, "enterButton");
    }

    /// <summary>The war in its battles, from the opponent's half of the map to the question before an attack.</summary>
    static void AttackInWar(GameDriver game)
    {
        OpenWar(game, WarDay.Battles);
        if (!IsTestZone || Client.SocialLoader.OpponentGuildWar is null)
            return;
        game.Call(hub => hub.AddItemTest(new SymbolOfConquest(AttacksGiven)));
        game.Run(() => GuildMapPanel.Push(Stacker, GuildWarHelper.MapSceneType.Enemy)).Settle();
        TapIfThere(
            game,
            ShownButton(
                "enterOffenseButton",
                building => building.Side == GuildWarState.Offense && building.Refusal() is null
            )
        );
        game.Settle();
        TapIfThere(game, "challengeButton");
    }

    const int AttacksGiven = 3;

    /// <summary>The war in its preparation, from the player's own half of the map to the placement of a defence.</summary>
    static void DefendInWar(GameDriver game) =>
        TapOwnBuilding(
            game,
            "enterDefenseButton",
            building => building.Side == GuildWarState.Defense && building.DefenceRefusal() is null
        );

    /// <summary>
    /// The war in its preparation, from the door of one of the player's own buildings to what it holds; its logistics
    /// open only while the guild is at war.
    /// </summary>
    static void OpenWarBuilding(GameDriver game, GuildWarBuildingType type) =>
        TapOwnBuilding(
            game,
            "uiEnterButton",
            building => building.Side == GuildWarState.Defense && building.Building.Type == type
        );

    /// <summary>The war in its preparation, on the player's own half of the map, at a button of a chosen building.</summary>
    static void TapOwnBuilding(GameDriver game, string button, Func<GuildWarBuildingView, bool> isChosen)
    {
        OpenWar(game, WarDay.Preparation);
        if (Client.SocialLoader.MyGuildWar is null)
            return;
        game.Run(() => GuildMapPanel.Push(Stacker, GuildWarHelper.MapSceneType.Home)).Settle();
        TapIfThere(game, ShownButton(button, isChosen));
    }

    static void OpenLogisticsBuffs(GameDriver game)
    {
        OpenWarBuilding(game, GuildWarBuildingType.Logistics);
        game.Settle();
        TapIfThere(game, "choiceButton");
    }

    /// <summary>The button of a building on the map in sight, where the guild screen keeps another map hidden.</summary>
    static SceneObject? ShownButton(string name, Func<GuildWarBuildingView, bool> isOpen) =>
        SceneTree
            .FindAll<GuildWarBuildingView>()
            .Where(isOpen)
            .Select(building => building.Object.FindChild(name))
            .LastOrDefault(button => button is { IsActiveInTree: true });

    /// <summary>
    /// A tower run scored, then the season settled, as the tester's tool does; the reward is claimed from the
    /// tower's list.
    /// </summary>
    static void ClaimLastSeasonsReward(GameDriver game)
    {
        game.LeaveScene();
        game.EnterTower().Call(hub => hub.CompleteChaosOfTowerRoomTest(TowerFloorsScored, TowerPointsScored));
        game.Call(hub => hub.NextSeason());
        game.OpenScene(ScenePath.Dungeon);
        game.Run(() => ChaosOfTowerPanel.Push(Stacker, null, null)).Settle();
        TapIfThere(game, "RewardToggle");
        game.Settle();
        if (SceneTree.Find<RankRewardListPanel>() is { ClaimButton: { } claim })
            TapIfThere(game, claim.Object);
    }

    const int TowerFloorsScored = 3;
    const int TowerPointsScored = 500;

    /// <summary>A guild that asks its master's approval, and a newcomer who has asked to join it.</summary>
    static void AwaitJoinRequest(GameDriver game)
    {
        FoundGuild(game, GuildJoinType.ManualApproval);
        if (!Client.Guild.IsInGuild)
            return;
        var guildId = Client.Guild.GuildId;
        var applicant = Task.Run(() => Guilders.ApplicantAsync(game.Server)).GetAwaiter().GetResult();
        game.Own(new Leaving(applicant));
        Task.Run(() => Guilders.RequestAsync(applicant, guildId)).GetAwaiter().GetResult();
        game.TryWaitUntil(() => Client.Guild.JoinRequests is { Count: > 0 });
        game.Run(() => GuildDetailPanel.Push(Stacker, Client.Guild)).Settle();
        TapIfThere(game, "joinRequestButton");
    }

    /// <summary>Another player's connection, closed when the outing ends.</summary>
    sealed class Leaving(BarePlayer player) : IDisposable
    {
        public void Dispose() => Task.Run(() => player.DisposeAsync().AsTask()).GetAwaiter().GetResult();
    }

    /// <summary>A guild with the honor of a donation and, on a test zone, the points that buy a buff.</summary>
    static void OpenGuildHall(GameDriver game)
    {
        FoundGuild(game);
        if (!Client.Guild.IsInGuild)
            return;
        game.Call(hub => hub.DonateGuild(HallDonation));
        if (IsTestZone)
            game.Call(hub => hub.AddGuildPointTest(HallPoints));
        game.Run(() => GuildHwarangPanel.Push(Stacker)).Settle();
    }

    const int HallDonation = 300;
    const int HallPoints = 100_000;

    /// <summary>
    /// Each day has its boss, and each boss its field: a server of its own keeps the day, from the Sunday that a war's
    /// week begins with.
    /// </summary>
    static void FightWorldBossOn(GameDriver game, DayOfWeek day)
    {
        var clock = game.Own(new WarClock(At(WarDay.Founding).AddDays((int)day)));
        game.Server = game.Own(new TestServer(isTestZone: true, clock.File));
        game.SignInForRankedModes().Call(hub => hub.CreateWorldBossDungeonRoomTest(1));
        game.OpenScene(ScenePath.WorldBoss);
    }

    static void OpenGuildMissions(GameDriver game)
    {
        OpenGuildHall(game);
        TapIfThere(game, "missionButton");
    }

    /// <summary>The bag's clearing out: the mode, every piece checked, and the question before they are broken up.</summary>
    static void OpenDisassembly(GameDriver game)
    {
        TapIfThere(game, "bagTab");
        game.Settle();
        foreach (var control in (string[])["enterDisassemblyModeButton", "allButton", "disassemblyButton"])
        {
            TapIfThere(game, control);
            game.Settle();
        }
    }

    /// <summary>The tester's tools open from the settings on a test zone only.</summary>
    static void OpenDebugCanvas(GameDriver game)
    {
        TapIfThere(game, "settingButton");
        game.Settle();
        TapIfThere(game, "debugActiveButton");
        game.Settle();
        if (DebugPanelController.IsOpen)
            game.Back();
    }
}
