using Vantrel.Connection;
using Vantrel.DebugView;
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Guilds;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.ChatViews;
using Vantrel.UI.GoldPassViews;
using Vantrel.UI.GuideMissions;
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
    static readonly (string Name, Action<GameDriver> Open)[] Openings =
    [
        ("where the player is", _ => { }),
        ("the market", game => TapIfThere(game, "marketButton")),
        ("the passes", game => game.Run(() => GoldPassPanel.Push(Stacker))),
        ("the missions", game => game.Run(() => GuideMissionPanel.Push(Stacker))),
        ("the ranked modes", game => game.Run(RankListPanel.Open)),
        ("the guilds", game => TapIfThere(game, "guildButton")),
        ("the chat", game => TapIfThere(game, nameof(OneChatView))),
        ("the mail", game => TapIfThere(game, "mailBoxButton")),
        ("the defense lobby", game => game.OpenScene(ScenePath.DefenseLobby)),
        ("the debug canvas", OpenDebugCanvas),
        ("the dungeon's screen, then the defense lobby", game => TapIfThere(game, nameof(DefenseButton))),
        ("a guild of the player's own", FoundGuild),
        ("the festival", OpenFestival),
        ("the tower", EnterTower),
        ("a world boss fight", FightWorldBoss),
        ("the world boss's rows", game => game.Run(() => WorldBossPanel.Push(Stacker))),
        ("a defense match", PlayDefenseMatch),
        ("the review, after a claimed pass reward", AskForReview),
        ("a member of the player's own guild", OpenOwnMember),
    ];

    public static void Play(int seed, int actions, MonkeyReport report, string language = "en", string? pictures = null)
    {
        using var game = new GameDriver(language) { PictureFolder = pictures };
        var player = Players[(uint)seed % Players.Length];
        if (player is not null)
            game.Play(player);
        else
            game.Launch();
        var monkey = new Monkey(game, seed, report);
        if (player is not null)
            monkey.Begin(Openings[(uint)seed % Openings.Length]);
        monkey.Play(actions);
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
    static void FoundGuild(GameDriver game)
    {
        var name = "Monkey" + string.Concat(Guid.NewGuid().ToString("N").Where(char.IsLetter).Take(6));
        game.Call(hub => hub.CreateGuild(name, 0, 0, GuildJoinType.AutoApproval, ""));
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

    /// <summary>The first stage of the defense mode, as its lobby's start button opens it.</summary>
    static void PlayDefenseMatch(GameDriver game)
    {
        if (!IsTestZone)
            return;
        game.Call(hub => hub.EnterDefenseStage(1));
        GameManager.Stage = 1;
        game.Await(() => Assets.LoadSceneAsync(ScenePath.DefenseBattle));
    }

    /// <summary>With a ticket given on a test zone, as the tower's enter button leads there.</summary>
    static void EnterTower(GameDriver game)
    {
        if (!IsTestZone || !IsOnARun)
            return;
        game.Call(hub => hub.AddItemTest(new ChaosOfTowerTicket(1)));
        game.Call(hub => hub.CreateChaosOfTowerDungeonRoom(isUsePotion: false));
        game.OpenScene(ScenePath.ChaosOfTower);
    }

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
