/*
 * Checks how in-game lessons start, hold the game, give way to other screens and finish. A
 * TutorialController wraps a TutorialModel; once Reinitialize has been called, or isAuto is set,
 * and its condition holds, a TutorialView opens and Time.Scale drops to 0 until the last page is
 * done. Progress lives in the shared Client.TutorialGroup and in the server's Tutorials record, so
 * a completed code does not open again in the same game. Tests place their controls and lessons
 * with Show, then tap real screen positions to see whether the lesson or the control underneath
 * gets the tap.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.ChatViews;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.SettingViews;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;

namespace Vantrel.Tests.Screens.Widgets;

public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// Used where any lesson group will do. Tests that complete several lessons in one game need a
    /// different code for each, because a completed one no longer opens.
    /// </summary>
    const TutorialCode Code = TutorialCode.Stash;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each has its own game and its own
    /// record of completed lessons.
    /// </summary>
    readonly GameDriver game = new GameDriver().OpenInWorld(Account.New with { HasTutorials = true });

    public TutorialTests() => game.Run(() => TutorialGroup.Record(TutorialCode.Begin));

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALessonWaitsForItsConditionPausesAndEndsOnTheRealControl()
    {
        // The lambdas below capture these variables rather than their values, so setting isDue
        // later changes what the controller sees, and the counters can be read at any time.
        var (taps, strayTaps, isDue) = (0, 0, false);
        var button = Show(Kit.PlainButton("Go").At(Anchor.Center).WhenClicked(() => taps++)).Get<Button>()!;
        var other = Show(Kit.PlainButton("Other").At(Anchor.Bottom).WhenClicked(() => strayTaps++));
        var controller = Show(Lessons.HeroStat(() => button)).Get<TutorialController>()!;

        // The lesson is armed but its condition is false, so a full second must pass without a
        // view.
        game.Run(() => controller.Reinitialize(() => isDue)).Wait(1);
        Assert.Null(game.Find<TutorialView>());

        isDue = true;
        game.WaitForLesson("A new level");
        // The first page only reads on, even when the tap lands on the real button, so taps stays
        // 0. On the second page a tap beside the target is swallowed as well.
        game.TapAt(button.Object.ScreenBox.Center).WaitForText("Tap the hero").TapAt(other.ScreenBox.Center);
        Assert.Equal((0, 0, 0f), (taps, strayTaps, Time.Scale));

        // With the finger page showing, the same position now reaches the button: one click
        // counted, the view gone and time running again.
        game.TapAt(button.Object.ScreenBox.Center).WaitUntilGone<TutorialView>();
        Assert.Equal((1, 1f, false), (taps, Time.Scale, Client.TutorialGroup.IsPlaying()));
        Assert.True(game.Settle().ServerGame.Statistics.Tutorials.ContainsKey(TutorialCode.HeroStat));

        // No condition is given this time, so only the completed record can keep the lesson from
        // opening again.
        game.Run(() => controller.Reinitialize(null)).Wait(1);
        Assert.Null(game.Find<TutorialView>());
    }

    [Fact]
    public void StepsRunInOrderAndAnInterruptedGroupCountsAsCompleted()
    {
        var card = Show(Kit.Heading("Look here").Hidden());
        var notice = new TutorialScript(TutorialType.Notification, "") { NotificationObject = card };
        // The step with Index 1 is placed before the one with the default index 0, so the order
        // seen below comes from the index and not from the place in the stack. Neither step is the
        // last of its group.
        var second = new TutorialModel(Code, TutorialHeroCode.Tanya, notice) { Index = 1, IsLastOfGroup = false };
        var first = new TutorialModel(Code, TutorialHeroCode.Tanya, new TutorialScript(TutorialType.Normal, "준비중"))
        {
            IsLastOfGroup = false,
        };
        Show(
            Ui.Stack(
                new TutorialController(second, isAuto: true).ToObject(),
                new TutorialController(first, isAuto: true).ToObject()
            )
        );

        game.WaitForLesson("Coming soon");
        // Finishing step 1 while step 0 is still showing is logged as one error and must not
        // disturb the running lesson.
        Assert.Single(game.ExpectErrors(() => game.Run(() => Client.TutorialGroup.FinishIndex(Code, 1, true))));
        game.TapAt(Screen.Center).WaitForLesson("Look here");
        game.TapAt(Screen.Center).WaitUntilGone<TutorialView>();
        // Both steps are done but neither closes the group, so it is still in progress: another
        // group cannot start, and this one does not count as completed yet.
        Assert.False(Client.TutorialGroup.TryStartIndex(TutorialCode.Journal, 0));
        Assert.False(TutorialGroup.IsCompleted(Code));

        // Opening a new canvas interrupts the unfinished group. It then counts as completed, so
        // its first step does not open again and the server has it on record.
        game.OpenCanvas();
        Show(new TutorialController(first, isAuto: true).ToObject());
        Assert.Null(game.Find<TutorialView>());
        Assert.True(game.Settle().ServerGame.Statistics.Tutorials.ContainsKey(Code));
    }

    [Fact]
    public void NeitherAVanishedControlNorASceneChangeLeavesTheGameStuck()
    {
        var button = Show(Kit.PlainButton("Go").At(Anchor.Center)).Get<Button>()!;
        var controller = Show(Lessons.FirstEvent(() => button)).Get<TutorialController>()!;
        game.Run(() => controller.Reinitialize(null)).WaitForLesson();
        game.TapAt(Screen.Center).WaitForText("No need to hurry");
        // The lesson is on its way to a control that now disappears. It has to close by itself,
        // since the tap it would wait for can no longer come.
        game.Run(button.Object.Destroy).WaitUntilGone<TutorialView>();

        Show(Lessons.FirstBattle());
        game.WaitForText("Monsters!").OpenCanvas();
        Assert.Equal(1, Time.Scale);
        // Being able to start a group shows that the interrupted battle lesson no longer occupies
        // the shared TutorialGroup.
        Assert.True(Client.TutorialGroup.TryStartIndex(Code, 0));
    }

    /// <summary>
    /// The screen under a lesson is put away before its finger has come, as a recorded room does with the room under
    /// it, and brought back: the finger comes then, and the lesson ends on the control.
    /// </summary>
    [Fact]
    public void ALessonPutAwayBeforeItsFingerCameStillPointsWhenItIsBack()
    {
        var taps = 0;
        var button = Show(Kit.PlainButton("Go").At(Anchor.Center).WhenClicked(() => taps++)).Get<Button>()!;
        var page = new TutorialScript(TutorialType.Action, "") { ActionButton = () => button.Object };
        var lesson = Show(new TutorialController(new TutorialModel(Code, TutorialHeroCode.Tanya, page)).ToObject());
        var screen = UICanvas.Instance.FullCoverPanel;
        // Both steps happen in one callback, so the screen is already hidden when the lesson gets
        // its first chance to place the finger.
        game.Run(() =>
        {
            lesson.Get<TutorialController>()!.Reinitialize(null);
            screen.SetActive(false);
        });
        game.Wait(1).Run(() => screen.SetActive(true)).Wait(1);

        game.Tap("actionFingerButton").WaitUntilGone<TutorialView>();
        Assert.Equal((1, 1f), (taps, Time.Scale));
    }

    [Fact]
    public void TheFilmResumesAfterACancelledSkipAndEndsByItself()
    {
        var film = Show(Ui.View<TutorialSpinAnimationView>()).Get<TutorialSpinAnimationView>()!;
        // Skip asks for confirmation first. Ten seconds pass with the question open and the film
        // must not complete behind it.
        game.Run(() => film.Reinitialize(true)).Tap("Skip").Wait(10);
        Assert.False(TutorialGroup.IsCompleted(TutorialCode.TormentAnimation));

        // Cancel only closes the question; the completion that follows comes from the film
        // reaching its end.
        game.Tap("Cancel").WaitUntil(() => TutorialGroup.IsCompleted(TutorialCode.TormentAnimation));
        Assert.False(film.Object.IsActive || Client.TutorialGroup.IsPlaying());
    }

    [Fact]
    public void ALockOpensWithItsConditionAndForGoodWithTheFirstTap()
    {
        var (taps, lockedTaps, isOpen) = (0, 0, false);
        var button = Show(LockTutorial.Wrap(Kit.PlainButton("Go").At(Anchor.Center).WhenClicked(() => taps++)));
        var padlock = button.Get<LockTutorial>()!;
        // The wrapped button sits in the centre of the screen, so these taps land on it. While
        // locked, the tap goes to the third callback and the click handler stays silent.
        game.Run(() => padlock.Initialize(Code, () => isOpen, () => lockedTaps++)).TapAt(Screen.Center);
        Assert.Equal((0, 1, false), (taps, lockedTaps, TutorialGroup.IsCompleted(Code)));

        isOpen = true;
        game.Run(padlock.UpdateState).TapAt(Screen.Center);
        // The condition is false again, but the tap made while the lock was open has recorded the
        // code. The next tap still passes, which gives 2 clicks against 1 locked tap.
        isOpen = false;
        game.Run(padlock.UpdateState).TapAt(Screen.Center);
        Assert.Equal((2, 1, true), (taps, lockedTaps, game.Settle().ServerGame.Statistics.Tutorials.ContainsKey(Code)));
    }

    /// <summary>
    /// Each cover holds a lesson back until it goes; the hint of the shelf gives way to the covers that stand over
    /// the whole screen and to the lesson itself, so that two hands never point at once.
    /// </summary>
    [Fact]
    public void OneLessonAtATimeAndNoneUnderAPopupAChoiceABannerTheChatOrOverACoveredControl()
    {
        var button = Show(Kit.PlainButton("Go").At(Anchor.Center)).Get<Button>()!;
        var hint = Show(Lessons.DragEquip().At(Anchor.Bottom, 0, 600));
        game.Run(() => hint.SetActive(true));
        (string Name, Func<SceneObject> Cover, bool HidesHint, TutorialCode Code)[] cases =
        [
            ("a popup", () => Kit.Panel(Kit.Body("Hello")).SetParent(UICanvas.Instance.OverlayPanel), true, Code),
            (
                "a room's choice",
                () => Show(Ui.Area().Size(400).Touchable().With<StepWindow>()),
                true,
                TutorialCode.HeroStat
            ),
            ("the chat", () => Show(Ui.View<ChatPanel>()), true, TutorialCode.Rebirth),
            (
                "the run's end",
                () => DungeonClearView.Push(UICanvas.Instance.DefaultStacker.Object).Object,
                true,
                TutorialCode.FloorPath
            ),
            (
                "a won battle's banner",
                () => VictoryView.Push(UICanvas.Instance.DefaultStacker.Object, () => { }).Object,
                true,
                TutorialCode.DropEquip
            ),
            (
                "a sheet over the control",
                () => Show(Ui.Block(Theme.Panel, 0).Touchable().Size(600).At(Anchor.Center)),
                false,
                TutorialCode.Journal
            ),
        ];
        foreach (var (name, makeCover, hidesHint, code) in cases)
        {
            var cover = game.Open(makeCover);
            var page = new TutorialScript(TutorialType.Action, "") { ActionButton = () => button.Object };
            var lesson = Show(new TutorialController(new TutorialModel(code, TutorialHeroCode.Tanya, page)).ToObject());
            // The wait is long enough for an uncovered lesson to have opened, so a missing view
            // means that the cover held it back.
            game.Run(() => lesson.Get<TutorialController>()!.Reinitialize(null)).Wait(1.2);
            Assert.True(game.Find<TutorialView>() is null, $"a lesson opened under {name}");
            // Works in both directions: the hint must be fully transparent under covers marked
            // true and still visible under the one marked false.
            Assert.True(hidesHint == (hint.Opacity == 0), $"the hint under {name}");

            // Destroying the cover is all it takes; the waiting lesson opens without being
            // initialized again.
            game.Run(cover.Destroy).WaitFor<TutorialView>();
            // Gives the hint time to fade out before its opacity is read.
            game.Wait(0.6);
            Assert.True(hint.Opacity == 0, $"the hint beside the lesson after {name}");
            game.Tap("actionFingerButton").WaitUntilGone<TutorialView>().Wait(0.6);
            Assert.True(hint.Opacity > 0, $"the hint after the lesson after {name}");
        }
    }

    /// <summary>
    /// What the player opens over a lesson that is shown stands on top of it: the lesson makes way, the back key and
    /// the taps are the opened screen's, and the lesson comes back where it was once that has gone.
    /// </summary>
    [Fact]
    public void ALessonMakesWayForWhatIsOpenedAfterItAndComesBack()
    {
        var (taps, coverTaps) = (0, 0);
        var button = Show(Kit.PlainButton("Go").At(Anchor.Center).WhenClicked(() => taps++)).Get<Button>()!;
        (string Name, Func<SceneObject> Open, Action<SceneObject> Close, TutorialCode Code)[] cases =
        [
            (
                "a popup",
                () =>
                    Kit.Popup(Kit.PlainButton("Inside").WhenClicked(() => coverTaps++))
                        .SetParent(UICanvas.Instance.OverlayPanel),
                cover => cover.Destroy(),
                Code
            ),
            ("the chat", () => Show(Ui.View<ChatPanel>()), cover => cover.Destroy(), TutorialCode.HeroStat),
            (
                "a room's choice",
                () => Show(Ui.Area().Size(400).Touchable().With<StepWindow>()),
                cover => cover.Destroy(),
                TutorialCode.Rebirth
            ),
            (
                "a screen",
                () => SettingPanel.Push(UICanvas.Instance.DefaultStacker.Object).Object,
                _ => game.Back(),
                TutorialCode.Journal
            ),
        ];
        foreach (var (name, open, close, code) in cases)
        {
            // Two pages let the test tap past the first, so that the lesson is covered while its
            // finger is showing and has a position to come back to.
            var pages = new[]
            {
                new TutorialScript(TutorialType.Normal, "준비중"),
                new TutorialScript(TutorialType.Action, "") { ActionButton = () => button.Object },
            };
            var lesson = Show(
                new TutorialController(new TutorialModel(code, TutorialHeroCode.Tanya, pages)).ToObject()
            );
            game.Run(() => lesson.Get<TutorialController>()!.Reinitialize(null));
            var view = game.WaitForLesson("Coming soon");
            game.TapAt(Screen.Center).Wait(0.2);

            var cover = game.Open(open);
            game.Wait(0.2);
            Assert.False(view.IsShown, $"the lesson over {name}");
            Assert.True(Time.Scale == 1, $"the game held by a lesson not shown under {name}");
            // Only the popup has a button inside. The tap must reach it while the same view still
            // exists unseen; if the view had been closed or replaced, -1 would make the check
            // fail.
            if (name == "a popup")
                Assert.Equal(1, game.Tap("Inside").Find<TutorialView>() == view ? coverTaps : -1);

            game.Run(() => close(cover));
            // It has to be the same view object, still on its finger page, and not a lesson
            // started over from page one.
            Assert.Same(view, game.WaitForLesson());
            Assert.True(Time.Scale == 0, $"the game going on beside the lesson back from {name}");
            Assert.True(view.Object.FindChild("spotlight")!.IsActiveInTree, $"the finger after {name}");
            game.Tap("actionFingerButton").WaitUntilGone<TutorialView>();
            Assert.True(TutorialGroup.IsCompleted(code), $"the lesson after {name}");
        }
        // Each of the four rounds ends with one tap passed on to the button, so the total has to
        // be 4.
        Assert.Equal(cases.Length, taps);
    }

    /// <summary>
    /// A lesson that comes up just as the player taps lets that tap reach what it was aimed at, and makes way for
    /// what it opens; only then does a tap read the lesson on. A toast on the way holds no lesson back.
    /// </summary>
    [Fact]
    public void ALessonTakesNoTapAimedBeforeItCameAndWaitsForNoToast()
    {
        var (taps, isDue) = (0, false);
        var eventButton = Show(
                Kit.PlainButton("Event")
                    .At(Anchor.Bottom, 0, 400)
                    .WhenClicked(() =>
                    {
                        taps++;
                        SettingPanel.Push(UICanvas.Instance.DefaultStacker.Object);
                    })
            )
            .Get<Button>()!;
        var lesson = Show(Lessons.HeroStat(() => eventButton)).Get<TutorialController>()!;
        game.Run(() => lesson.Reinitialize(() => isDue));
        game.Run(() => ToastMessageView.Show("Saved"));

        isDue = true;
        // The short limit matters: a lesson that waited for the toast to leave would miss it, and
        // the next check confirms that the toast is still up.
        var view = game.WaitFor<TutorialView>(seconds: 0.7);
        Assert.True(game.Sees("Saved"), "the toast is still up");
        // This tap follows the lesson's arrival at once, so it must go through to the event button
        // and open the settings instead of turning the page.
        game.TapAt(eventButton.Object.ScreenBox.Center).WaitFor<SettingPanel>();
        Assert.Equal((1, false, view), (taps, view.IsShown, game.Find<TutorialView>()));

        game.Back().WaitForLesson("A new level");
        // The lesson has been up for a while now, so the same position reads it on and the button
        // keeps its single click.
        game.TapAt(eventButton.Object.ScreenBox.Center).WaitForText("Tap the hero");
        Assert.Equal(1, taps);
    }

    /// <summary>
    /// The canvas is looked up inside the callback, so a call made after OpenCanvas puts the layout
    /// into the canvas that is current then.
    /// </summary>
    SceneObject Show(SceneObject layout) => game.Open(() => layout.SetParent(UICanvas.Instance.MainLayer));
}
