using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.ChatViews;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;

namespace Vantrel.Tests.Screens.Widgets;

public sealed class TutorialTests : IDisposable
{
    const TutorialCode Code = TutorialCode.Stash;

    readonly GameDriver game = new GameDriver().SignIn(Account.New with { HasTutorials = true });

    public TutorialTests() => game.Run(() => TutorialGroup.Record(TutorialCode.Begin));

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALessonWaitsForItsConditionPausesAndEndsOnTheRealControl()
    {
        var (taps, strayTaps, isDue) = (0, 0, false);
        var button = Show(Kit.PlainButton("Go").At(Anchor.Center).WhenClicked(() => taps++)).Get<Button>()!;
        var other = Show(Kit.PlainButton("Other").At(Anchor.Bottom).WhenClicked(() => strayTaps++));
        var controller = Show(Lessons.HeroStat(() => button)).Get<TutorialController>()!;

        game.Run(() => controller.Reinitialize(() => isDue)).Wait(1);
        Assert.Null(game.Find<TutorialView>());

        isDue = true;
        game.WaitForText("A new level")
            .TapAt(button.Object.ScreenBox.Center)
            .WaitForText("Tap the hero")
            .TapAt(other.ScreenBox.Center);
        Assert.Equal((0, 0, 0f), (taps, strayTaps, Time.Scale));

        game.TapAt(button.Object.ScreenBox.Center).WaitUntilGone<TutorialView>();
        Assert.Equal((1, 1f, false), (taps, Time.Scale, Client.TutorialGroup.IsPlaying()));
        Assert.True(game.Settle().ServerGame.Statistics.Tutorials.ContainsKey(TutorialCode.HeroStat));

        game.Run(() => controller.Reinitialize(null)).Wait(1);
        Assert.Null(game.Find<TutorialView>());
    }

    [Fact]
    public void StepsRunInOrderAndAnInterruptedGroupCountsAsCompleted()
    {
        var card = Show(Kit.Heading("Look here").Hidden());
        var notice = new TutorialScript(TutorialType.Notification, "") { NotificationObject = card };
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

        game.WaitForText("Coming soon");
        Assert.Single(game.ExpectErrors(() => game.Run(() => Client.TutorialGroup.FinishIndex(Code, 1, true))));
        game.TapAt(Screen.Center).WaitForText("Look here").TapAt(Screen.Center).WaitUntilGone<TutorialView>();
        Assert.False(Client.TutorialGroup.TryStartIndex(TutorialCode.Journal, 0));
        Assert.False(TutorialGroup.IsCompleted(Code));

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
        game.Run(() => controller.Reinitialize(null)).TapAt(Screen.Center).WaitForText("No need to hurry");
        game.Run(button.Object.Destroy).WaitUntilGone<TutorialView>();

        Show(Lessons.FirstBattle());
        game.WaitForText("Monsters!").OpenCanvas();
        Assert.Equal(1, Time.Scale);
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
        game.Run(() => film.Reinitialize(true)).Tap("Skip").Wait(10);
        Assert.False(TutorialGroup.IsCompleted(TutorialCode.TormentAnimation));

        game.Tap("Cancel").WaitUntil(() => TutorialGroup.IsCompleted(TutorialCode.TormentAnimation));
        Assert.False(film.Object.IsActive || Client.TutorialGroup.IsPlaying());
    }

    [Fact]
    public void ALockOpensWithItsConditionAndForGoodWithTheFirstTap()
    {
        var (taps, lockedTaps, isOpen) = (0, 0, false);
        var button = Show(LockTutorial.Wrap(Kit.PlainButton("Go").At(Anchor.Center).WhenClicked(() => taps++)));
        var padlock = button.Get<LockTutorial>()!;
        game.Run(() => padlock.Initialize(Code, () => isOpen, () => lockedTaps++)).TapAt(Screen.Center);
        Assert.Equal((0, 1, false), (taps, lockedTaps, TutorialGroup.IsCompleted(Code)));

        isOpen = true;
        game.Run(padlock.UpdateState).TapAt(Screen.Center);
        isOpen = false;
        game.Run(padlock.UpdateState).TapAt(Screen.Center);
        Assert.Equal((2, 1, true), (taps, lockedTaps, game.Settle().ServerGame.Statistics.Tutorials.ContainsKey(Code)));
    }

    /// <summary>
    /// Each cover holds a lesson back until it goes; the hint of the shelf gives way to the covers that stand over
    /// the whole screen and to the lesson itself, so that two hands never point at once.
    /// </summary>
    [Fact]
    public void OneLessonAtATimeAndNoneUnderAPopupAChoiceTheChatOrOverACoveredControl()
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
            game.Run(() => lesson.Get<TutorialController>()!.Reinitialize(null)).Wait(1.2);
            Assert.True(game.Find<TutorialView>() is null, $"a lesson opened under {name}");
            Assert.True(hidesHint == (hint.Opacity == 0), $"the hint under {name}");

            game.Run(cover.Destroy).WaitFor<TutorialView>();
            game.Wait(0.6);
            Assert.True(hint.Opacity == 0, $"the hint beside the lesson after {name}");
            game.Tap("actionFingerButton").WaitUntilGone<TutorialView>().Wait(0.6);
            Assert.True(hint.Opacity > 0, $"the hint after the lesson after {name}");
        }
    }

    SceneObject Show(SceneObject layout) => game.Open(() => layout.SetParent(UICanvas.Instance.MainLayer));
}
