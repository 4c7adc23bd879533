/*
 * Walks through the test account's tools inside a running room and photographs their panels.
 * Entries start with OpenTools, which switches the tools on through the settings, and then open
 * panels by their Korean captions with Panel. The toggles stay on until tapped again, so an entry
 * that moves from one panel to the next taps the old caption first. Some entries also reach into
 * the room's battle, and wait for fighters to appear before they select them.
 */
using Vantrel.DebugView;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Data;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Tutorials;

namespace Vantrel.Tests.Support.Galleries;

/// <summary>The test account's tools over a running room.</summary>
static class DebugGallery
{
    /// <summary>
    /// The tools have no entrance until they are switched on in the settings. Waiting for the
    /// controller proves that they are there, and the final Back leaves the settings so that the
    /// room is in view again.
    /// </summary>
    static GameDriver OpenTools(GameDriver game, Account account)
    {
        game.PlayInWorld(account).Tap("settingButton").Tap("debugActiveButton").WaitFor<DebugPanelController>();
        return game.Back();
    }

    /// <summary>
    /// Taps a toggle, so a second call with the same caption undoes the first.
    /// </summary>
    static GameDriver Panel(GameDriver game, string caption) => game.Tap("DebugToggle" + caption);

    [GalleryEntry]
    static void DebugPanels(GameDriver game)
    {
        OpenTools(game, Account.RichRun).Shot("Canvas");
        Panel(game, "계정").Shot("Account");
        // The panel is longer than its view; scrolling to a button near its end gives the second
        // picture.
        game.Run(() => game.Locate("DebugPanels").Find<ScrollView>()!.ScrollTo(game.Locate("chaosOfTowerButton")))
            .Shot("AccountEnd");
        // The inner call closes the account panel and the outer one opens the stage panel. The
        // steps below follow the same pattern, so changing their order means changing both
        // captions.
        Panel(Panel(game, "계정"), "스테이지").Shot("Stage");
        game.Run(() => game.Locate("DebugPanels").Find<ScrollView>()!.ScrollTo(game.Locate("backGroundButton")))
            .Shot("StageEnd");
        Panel(Panel(game, "스테이지"), "유물").Shot("Artifact");
        Panel(Panel(game, "유물"), "길드").Shot("Guild");
        Panel(Panel(game, "길드"), "시나리오").Shot("Scenario");
        Panel(Panel(game, "시나리오"), "개체").Tap("saveButton").Shot("EntityRecords");
        Panel(Panel(game, "개체"), "채팅")
            .Tap("inputField")
            // The tester writes in the game's language, as the line goes on to the ticker of later pictures.
            .Type(Local.LocalCode == TextFiles.SourceLanguage ? "안녕하세요" : "Hello, everyone")
            .Tap("sendMessageButton")
            .Wait(1)
            .Shot("Chat");
        Panel(Panel(game, "채팅"), "시험기").Shot("Tester");
        game.Run(() => game.Locate("DebugPanels").Find<ScrollView>()!.ScrollTo(game.Locate("worldBossLoadButton")))
            .Shot("TesterEnd");
    }

    [GalleryEntry]
    static void DebugPicking(GameDriver game)
    {
        var canvas = OpenTools(game, Account.RichRun).WaitFor<DebugPanelController>();
        // The room opens before its fighters exist, and selecting from an empty list would leave
        // nothing picked.
        game.WaitUntil(() => RoomPlay.Battle.GetEntities().Any(entity => entity.IsCombatant), "the fighters");
        // Paused so that the picked fighters hold still between the shots.
        Panel(game, "선택").Run(Vantrel.Connection.Client.PauseBattle);
        game.Run(() =>
        {
            foreach (var entity in RoomPlay.Battle.GetEntities().Where(entity => entity.IsCombatant).Take(2))
                canvas.SelectEntity(entity);
            canvas.SelectTile(new(6.5f, 4.5f));
        });
        game.Shot("Picked");
        game.Tap("invertActiveButton").Shot("Hidden");

        // A lesson whose speech stands at the hidden toggle's height, which the toggle steps over.
        var speech = new TutorialScript(TutorialType.Normal, "준비중", TutorialPositionType.Middle);
        game.Open(() =>
            TutorialView.Create(
                UICanvas.Instance.FullCoverPanel,
                new TutorialModel(TutorialCode.Stash, TutorialHeroCode.Tanya, speech),
                null
            )
        );
        game.Wait(0.6).Shot("HiddenBesideLesson");
    }

    [GalleryEntry]
    static void DebugEditors(GameDriver game)
    {
        OpenTools(game, Account.RichRun);
        // This panel stays open under the editors below until its caption is tapped again.
        Panel(game, "시험기").Tap("testEntityButton").Shot("Selection");
        game.Tap("selectionCloseButton").Tap("otherTestLoadButton");
        game.Tap("Kyle").Shot("SelectionLoad");
        game.Tap("selectionCloseButton").Tap("testStatusButton").Shot("Status");
        // Set directly on the component instead of by a tap, so the box need not be within reach
        // on screen.
        game.Run(() => game.Locate("isRandomCheckBox6").Get<Vantrel.Engine.UI.Toggle>()!.IsOn = true)
            .Shot("StatusRandom");
        game.Tap("statusCloseButton");
        Panel(Panel(game, "시험기"), "개체").Tap("entityButton").Tap("Kyle").Shot("Entity");
        game.Tap("specialsButton")
            .Run(() =>
            {
                // Takes the first three traits of the database, so the picture changes if the
                // order of its keys does.
                var special = game.Find<EntitySpecialPanel>()!;
                foreach (var trait in Vantrel.Model.DataBase.Instance.TraitBases.Keys.Take(3))
                    special.AddTrait(trait);
            })
            .Shot("Special");
    }

    [GalleryEntry]
    static void DebugDamageBars(GameDriver game)
    {
        var canvas = OpenTools(game, Account.RichRun).WaitFor<DebugPanelController>();
        game.WaitUntil(() => RoomPlay.Battle.GetEntities().Any(entity => entity.IsCombatant), "the fighters");
        game.Run(() =>
        {
            foreach (var entity in RoomPlay.Battle.GetEntities().Where(entity => entity.IsCombatant).Take(3))
                canvas.SelectEntity(entity);
        });
        // The battle is not paused here; the wait lets the bars fill with some damage before the
        // shot.
        Panel(game, "시험기").Tap("damageBarTestButton").Wait(3.2).Shot("Running");
    }
}
