/*
 * Plays a run into its different rooms and moments, from hiring and deploying to victory, defeat
 * and the end of the dungeon, and shoots what is on screen. The account decides the room: its
 * floor, difficulty, room type or stored edits put the game where the entry needs it, and WaitFor
 * then names the view that shows it has arrived. RoomPlay supplies shared steps and the time limit
 * for fights, RoomAccounts the prepared accounts. The ranked modes differ in that their room is
 * made on the server before the scene is opened.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.HeroViews;
using Vantrel.UI.Tutorials;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>
/// Several entries end on a wait or a drag and take no shot themselves, leaving the final screen up
/// when they return.
/// </summary>
static class RoomsGallery
{
    [GalleryEntry]
    static void Hire(GameDriver game) =>
        game.PlayInHand(Account.NewRun).Wait(3).Shot().Tap("statusToggle").Tap("synergyToggle").Shot("Lists");

    [GalleryEntry]
    static void HireWithTraits(GameDriver game) =>
        game.PlayInHand(Account.Rich with { Floor = 1, Difficulty = DifficultyInfo.Hardcore }).Wait(3);

    [GalleryEntry]
    static void Fight(GameDriver game)
    {
        game.PlayInWorld(Account.RichRun with { Floor = 3 }).WaitFor<DeployDecisionView>();
        game.Shot("Deploy").Tap(Local.Format("전투")).WaitFor<BattleDecisionView>();
        // The banner passes quickly, so it is shot soon after the fight begins with settles turned
        // off. The victory view gets the limit of a whole fight because the battle is played out.
        game.Wait(0.4).Shot("Banner", settles: false).WaitFor<VictoryView>(RoomPlay.LongestFight);
        game.Shot("Victory").WaitFor<LevelCardDecisionView>();
        game.Shot("LevelCards");
    }

    /// <summary>A hero on the front line at the height where the advice to place the heroes stands: it moves above.</summary>
    [GalleryEntry]
    static void DeployFrontLine(GameDriver game)
    {
        game.PlayInWorld(Account.InRoom(RoomHiddenType.Normal)).WaitFor<DeployDecisionView>();
        // Pausing holds the deploy phase, so the battle does not move on while a hero is dragged.
        game.Run(Client.PauseBattle);
        var hero = Client.Game.GetHeroInfos(DungeonType.Stage).First(info => info.IsInBattle());
        game.DragOnField(hero.SpawnPosition, new Vector(5.0, 1.0)).Wait(0.5);
    }

    /// <summary>The whole party on the front line, where the advice finds no free height and is set smaller.</summary>
    [GalleryEntry]
    static void DeployFullFrontLine(GameDriver game)
    {
        game.PlayInWorld(Account.RichRun with { Floor = 3 }).WaitFor<DeployDecisionView>();
        game.Run(Client.PauseBattle);
        var heroes = Client.Game.GetHeroInfos(DungeonType.Stage).Where(info => info.IsInBattle()).ToList();
        // Places the heroes three apart from height 1: index 0 goes to 1, index 1 to 4, index 2 to
        // 7. A hero already on its spot is not dragged. The list was fixed by ToList before the
        // first move, so the indexes hold.
        foreach (var (index, hero) in heroes.Index())
        {
            if (hero.SpawnPosition != new Vector(5.0, 1 + 3 * index))
                game.DragOnField(hero.SpawnPosition, new Vector(5.0, 1 + 3 * index));
        }
        game.Wait(0.5);
    }

    [GalleryEntry]
    static void FullBag(GameDriver game) => game.PlayInWorld(RoomAccounts.FullBag).WaitFor<DeployDecisionView>();

    [GalleryEntry]
    static void Fork(GameDriver game) => game.PlayInHand(RoomAccounts.AtFork).WaitFor<NextRoomDecisionView>();

    /// <summary>A lesson that falls due at a fork waits for the door to be taken, and keeps its speaker off the card.</summary>
    [GalleryEntry]
    static void ForkLesson(GameDriver game)
    {
        game.PlayInWorld(RoomAccounts.WithLessons(RoomAccounts.AtFork)).WaitFor<NextRoomDecisionView>();
        // The lesson is opened while the fork is still up, and the shot shows it held back. It
        // appears only after TakeFirstDoor has left the fork.
        game.Settle().Run(RoomPlay.OpenStatLesson).Wait(1).Shot("Waiting");
        TakeFirstDoor(game).WaitFor<TutorialView>();
        game.Wait(0.6).Shot("Speech").TapAt(RoomPlay.Anywhere).Wait(0.6).Shot("Pointing");
    }

    /// <summary>The same lesson pointing at the last card of a full shelf, which stands under the speaker's place.</summary>
    [GalleryEntry]
    static void ForkLessonLastCard(GameDriver game)
    {
        game.PlayInWorld(RoomAccounts.WithLessons(RoomAccounts.FullShelfAtFork)).WaitFor<NextRoomDecisionView>();
        // The index is that of the last hero card in the scene, counted inside Run once the shelf
        // has settled.
        game.Settle().Run(() => RoomPlay.OpenStatLesson(SceneTree.FindAll<HeroBattleCardView>().Count - 1));
        TakeFirstDoor(game).WaitFor<TutorialView>();
        game.Wait(0.6).TapAt(RoomPlay.Anywhere).Wait(0.6).Shot("Pointing");
    }

    /// <summary>
    /// Picks the first button in the step window whose object name starts with "Door", and throws
    /// if there is none. Returns the driver so that callers can chain the wait for what follows.
    /// </summary>
    static GameDriver TakeFirstDoor(GameDriver game) =>
        game.Tap(game.Find<StepWindow>()!.Object.FindAll<Button>().First(door => door.Object.Name.StartsWith("Door")));

    [GalleryEntry]
    static void Merchant(GameDriver game)
    {
        game.PlayInWorld(Account.RichRun with { Room = RoomHiddenType.Merchant })
            .Wait(1)
            .TapAt(RoomPlay.Anywhere)
            .TapAt(RoomPlay.Anywhere);
        game.Wait(0.3).Shot("Greeting").SkipLines().Shot("Options");
        // The first option of the greeting leads to the shop. The options can be read only after
        // SkipLines has passed the merchant's lines.
        game.Tap(RoomPlay.OpenOptions()[0]).WaitFor<MerchantDecisionPanel>();
        game.Shot("Shop");
    }

    /// <summary>The first event's lesson, which points at the option that keeps it for later.</summary>
    [GalleryEntry]
    static void EventLesson(GameDriver game)
    {
        // Lessons are switched on, and Begin gets a time in advance, so that the lesson the entry
        // waits for is the event's and not the opening one.
        var account = Account.InRoom(RoomHiddenType.Unknown) with
        {
            HasTutorials = true,
            Edit = stored => stored.Statistics.Tutorials[TutorialCode.Begin] = Clock.UtcNow,
        };
        game.PlayInWorld(account).SkipLines().WaitFor<TutorialView>();
        game.Shot("Speech").TapAt(RoomPlay.Anywhere).Wait(1).Shot("Pointing");
    }

    [GalleryEntry]
    static void Event(GameDriver game)
    {
        game.PlayInWorld(Account.InRoom(RoomHiddenType.Unknown)).SkipLines().Shot("Options");
        // Takes the event's first option, which must lead to the random item panel for the wait to
        // end.
        game.Tap(RoomPlay.OpenOptions()[0]).WaitFor<RandomItemDecisionPanel>();
        game.SkipLines().Shot("Outcome");
    }

    [GalleryEntry]
    static void Doomed(GameDriver game) =>
        game.PlayInWorld(RoomAccounts.Doomed(DifficultyInfo.Normal) with { Room = RoomHiddenType.Challenge })
            .WaitFor<DeployDecisionView>();

    [GalleryEntry]
    static void Hardcore(GameDriver game)
    {
        // Here the doomed party is sent into the fight and loses it; the defeat view gives way to
        // the escape view, which needs time before its shot.
        game.PlayInWorld(RoomAccounts.Doomed(DifficultyInfo.Hardcore))
            .Tap(Local.Format("전투"))
            .WaitFor<DefeatView>(RoomPlay.LongestFight);
        game.Shot("Defeat").WaitFor<EscapeView>();
        game.Wait(2.4).Shot("Escape");
    }

    [GalleryEntry]
    static void GameOver(GameDriver game)
    {
        game.PlayInWorld(RoomAccounts.AtFork)
            .EditServerGame(stored =>
            {
                // Moves each hero in battle to the pile in the server's copy of the game, leaving
                // nobody to fight, which brings on the game over view. ToList is needed because
                // the new deck state changes which heroes the query returns.
                foreach (var info in stored.GetBattleHeroInfos(DungeonType.Stage).ToList())
                    info.SetDeckState(DeckState.Pile);
            });
        game.WaitFor<GameOverView>(RoomPlay.LongestFight);
        game.Wait(1).Shot().Tap("rebirthButton", game.WaitFor<GameOverView>()).Shot("Rebirth");
    }

    [GalleryEntry]
    static void Cleared(GameDriver game)
    {
        game.PlayInWorld(RoomAccounts.Conqueror).WaitFor<DungeonClearSkeletalView>();
        // The two pages are shot about 2 and 6.5 after the view appears, with settles off because
        // it is still playing. The last shot waits for it to go.
        game.Wait(2).Shot("FirstPage", settles: false).Wait(4.5).Shot("SecondPage", settles: false);
        game.WaitUntilGone<DungeonClearSkeletalView>().Shot();
    }

    [GalleryEntry]
    static void Tower(GameDriver game)
    {
        game.EnterTower(inWorld: true)
            .Shot("Deploy")
            .Tap(Local.Format("전투"))
            .WaitFor<ChaosOfTowerWaitingDecisionView>();
        // One run may climb through every floor, so the limit for a single fight is multiplied by
        // the top stage.
        game.Wait(2)
            .Shot("Waiting")
            .WaitFor<ChaosOfTowerEndDecisionView>(RoomPlay.LongestFight * Game.ChaosOfTowerTopStage);
        game.Shot("Result");
    }

    [GalleryEntry]
    static void WorldBoss(GameDriver game)
    {
        // The room must exist on the server before the scene opens, since the scene plays the room
        // it finds there. Arena below keeps the same order.
        game.SignInForRankedModes(inWorld: true).Call(hub => hub.CreateWorldBossDungeonRoomTest(1));
        game.OpenScene(ScenePath.WorldBoss).WaitFor<DeployDecisionView>();
        game.Deploy(DungeonType.WorldBoss).Wait(2);
    }

    [GalleryEntry]
    static void Arena(GameDriver game)
    {
        game.SignInForRankedModes(inWorld: true).Call(hub => hub.CreateArenaDungeonRoom(false));
        game.OpenScene(ScenePath.Arena).WaitFor<DeployDecisionView>();
        game.Deploy(DungeonType.Arena).Wait(2);
    }

    [GalleryEntry]
    static void GuildWarDefense(GameDriver game) => game.EnterGuildWarDefense(inWorld: true);
}
