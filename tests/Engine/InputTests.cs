/*
 * Checks how pointer and keyboard input reaches buttons, toggles, sliders, text fields and scroll
 * views. A test adds a canvas to the scene, queues input on Host.Input and steps the host, since
 * queued input takes effect as frames run. Tap and Drag do both, so an assertion can follow them
 * directly. Handlers write into the events list, whose order is what many of the tests compare.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;

namespace Vantrel.Tests.Engine;

public sealed class InputTests : EngineTest
{
    static readonly TextStyle Style = new(40, Color.White);
    static readonly Vector2 Middle = Screen.Center;

    readonly List<string> events = [];

    [Fact]
    public void ATapReachesTheNearestHandlerOfTheTopmostHit()
    {
        var inner = NamedButton("inner").Holding(Ui.Area().Touchable());
        var cover = Ui.Canvas(SortingLayer.UI, 1, Ui.Area().Touchable()).Hidden();
        SceneTree.Add(cover);
        // Later children lie on top, so outer is hit before under. The red block comes last but is
        // not touchable, so taps go through it.
        SceneTree.Add(Ui.Canvas(NamedButton("under"), NamedButton("outer").Holding(inner), Ui.Block(Color.Red)));

        Tap(Middle);
        // A button that is not interactable still takes the tap, so the next one reaches nobody.
        // Only when the component is disabled does the tap go up to outer.
        inner.Get<Button>()!.Interactable = false;
        Tap(Middle);
        inner.Get<Button>()!.Enabled = false;
        Tap(Middle);
        // The cover has no handler, yet being touchable and on top it swallows the tap.
        cover.SetActive(true);
        Tap(Middle);
        cover.Destroy();
        inner.Parent!.IgnoresHits = true;
        Tap(Middle);

        Assert.Equal(["inner", "outer", "under"], events);
    }

    [Fact]
    public void ReleasingElsewhereOrUnderAForbiddingParentIsNoClick()
    {
        var canvas = SceneTree.Add(Ui.Canvas(NamedButton("button")));

        Drag(Middle, Middle + new Vector2(400, 0));
        canvas.AllowsInteraction = false;
        Tap(Middle);

        Assert.Empty(events);
    }

    [Fact]
    public void DraggingAButtonScrollsItsListWhichGlidesOnAndClipsItsHits()
    {
        var list = Ui.Column(Ui.Repeat(40, i => NamedButton($"{i}"))).Gap(0);
        SceneTree.Add(Ui.Canvas(Ui.Scroll(list).Size(400, 600).Into(out ScrollView scroll)));

        // The buttons are 8000 high in a window of 600, so one lies under this point, but 100 past
        // the window's edge, where it is clipped.
        Tap(Middle - new Vector2(0, 400));
        Drag(Middle, Middle + new Vector2(0, 200));
        var released = scroll.Offset.Y;
        Host.Advance(4);

        Assert.Empty(events);
        Assert.InRange(released, 150, 300);
        Assert.True(scroll.Offset.Y > released + 100);
        Assert.Equal(Vector2.Zero, scroll.Velocity);

        // The wheel takes the list back towards its start, so the next drag pulls it beyond: the
        // offset turns negative, then springs back to 0.
        Host.Input.Wheel(Middle, 100);
        Drag(Middle, Middle - new Vector2(0, 200));
        Assert.True(scroll.Offset.Y < 0);
        Host.Advance(2);
        Assert.Equal(0, scroll.Offset.Y);
    }

    [Fact]
    public void ADragAcrossAnInnerListGoesToTheOuterOne()
    {
        var strip = Ui.Scroll(ScrollAxes.Horizontal, Ui.Area().Size(5000, Screen.Height)).Into(out ScrollView inner);
        SceneTree.Add(Ui.Canvas(Ui.Scroll(Ui.Column(strip, Ui.Space(1000))).Into(out ScrollView outer)));

        Drag(Middle, Middle + new Vector2(0, 200));
        Assert.True(inner.Offset.X == 0 && outer.Offset.Y > 0);

        Drag(Middle, Middle - new Vector2(200, 0));
        Assert.True(inner.Offset.X > 0);
    }

    [Fact]
    public void PollingSeesAPressAndItsReleaseInSeparateFrames()
    {
        // All three inputs are queued before a frame runs, yet each has to show up in a frame of
        // its own.
        Host.Input.PointerDown(Middle);
        Host.Input.PointerUp(Middle);
        Host.Input.PressKey(InputKey.Escape);

        // Select is lazy, so the host steps while the assertion reads seen, one frame for each
        // tuple. Reading it a second time would step the host again.
        var seen = Enumerable
            .Range(0, 4)
            .Select(_ =>
            {
                Host.Step();
                return (Input.PointerWentDown, Input.PointerWentUp, Input.BackWentDown);
            });

        Assert.Equal([(true, false, false), (false, true, false), (false, false, true), (false, false, false)], seen);
    }

    [Fact]
    public void InAGroupTheOldToggleReportsOffBeforeTheNewOneReportsOn()
    {
        var row = Ui.Row(Ui.Repeat(2, _ => Ui.Area().Size(200).AsToggle()))
            .AsToggleGroup()
            .IntoAll(out Toggle[] toggles);
        var group = SceneTree.Add(Ui.Canvas(row)).Find<ToggleGroup>()!;
        foreach (var (index, toggle) in toggles.Index())
            toggle.Changed.Add(isOn => events.Add($"{index}:{isOn}:{group.AnyOn}"));

        toggles[0].IsOn = true;
        toggles[0].IsOn = true;
        Input.Click(toggles[1].Object);
        // A click on the one toggle that is on does nothing until AllowsAllOff is set.
        Input.Click(toggles[1].Object);
        group.AllowsAllOff = true;
        Input.Click(toggles[1].Object);

        // AnyOn is already true when toggle 0 reports off, so the group has switched toggle 1 on
        // before either report goes out.
        Assert.Equal(["0:True:True", "0:False:True", "1:True:True", "1:False:False"], events);
    }

    [Fact]
    public void ClearingAnEventKeepsItsBoundListenersAndThoseOfTheCallUnderWay()
    {
        var clicked = new UiEvent();
        clicked.Bind(() => events.Add("bound"));
        // Clear also drops the listener that calls it, but the invocation under way goes on
        // through the listeners it began with.
        clicked.Add(clicked.Clear);
        clicked.Add(() => events.Add("added"));

        clicked.Invoke();
        clicked.Invoke();

        Assert.Equal(["bound", "added", "bound"], events);
    }

    [Fact]
    public void ASliderFollowsThePointerInWholeStepsWithinItsRange()
    {
        var slider = new Slider { Max = 10, WholeNumbers = true };
        slider.Changed.Add(value => events.Add($"{value}"));
        slider.Released.Add(() => events.Add("released"));
        SceneTree.Add(Ui.Canvas(Ui.Area().Size(1000, 100).Touchable().With(slider)));

        // The slider is 1000 wide, so 120 right of its middle is 0.62 of the way: 6.2 of 10,
        // rounded to 6.
        Tap(Middle + new Vector2(120, 0));
        slider.Max = 4;
        Assert.Equal(["6", "released", "4"], events);

        Drag(Middle, new Vector2(0, 100));
        Assert.Equal((0, "released"), (slider.Value, events[^1]));
    }

    [Fact]
    public void AFieldTakesTheKeyboardWhileSelectedAndKeepsToItsRules()
    {
        var field = new InputField { CharacterLimit = 6, Validator = typed => typed == '!' ? '\0' : typed };
        var text = Ui.Text("", Style).Into(out Label label);
        field.Label = label;
        field.Submitted.Add(events.Add);
        SceneTree.Add(Ui.Canvas(Ui.Stack(text).Size(600, 100).Touchable().With(field)));

        Host.Input.Type("lost");
        Tap(Middle);
        // The tag stays as plain characters, while the exclamation mark and the line break are
        // dropped. The emoji is two chars, so the length is 5, and one Backspace removes both.
        Host.Input.Type("<b>!\n😀");
        Host.Input.PressKey(InputKey.Backspace);
        Host.Input.Compose("하");
        Host.Step();
        Assert.Equal(("<b>", "<b>하"), (field.Text, label.PlainText));

        Host.Input.Type("한");
        Host.Input.PressKey(InputKey.Home);
        // The text has 4 of at most 6 chars by now, so only "12" still fits in front of it.
        Host.Input.Type("12345");
        Host.Input.PressKey(InputKey.Enter);
        Host.Step();
        Assert.Equal(["12<b>한"], events);
        Assert.Null(Input.TextTarget);
    }

    [Fact]
    public void WhatIsStillBeingComposedIsKeptWhenThePlayerGoesOnToAButton()
    {
        var field = new InputField();
        field.Changed.Add(events.Add);
        var confirm = Ui.Stack().Size(200).AsButton().WhenClicked(() => events.Add($"sent {field.Text}"));
        SceneTree.Add(Ui.Canvas(Ui.Area().Size(600, 100).Touchable().With(field), confirm.At(Anchor.Center, 0, -400)));

        Tap(Middle);
        Host.Input.Type("우리 ");
        Host.Input.Compose("ㅋ");
        // Keys pressed during composition must not end the editing or delete committed text, so
        // neither Escape here nor the Backspace below leaves a trace in events.
        Host.Input.PressKey(InputKey.Escape);
        Host.Input.Compose("집");
        Host.Input.PressKey(InputKey.Backspace);
        Tap(Middle - new Vector2(0, 400));

        Assert.Equal(["우리 ", "우리 집", "sent 우리 집"], events);
    }

    [Fact]
    public void WhatIsBeingComposedIsUnderlinedAndWhatIsTypedIsNot()
    {
        var text = Ui.Text("", Style).Size(600, 100);
        var field = new InputField { Label = text.Get<Label>() };
        SceneTree.Add(Ui.Canvas(Ui.Area().Size(600, 100).Touchable().Holding(text).With(field)));
        Tap(Middle);
        Host.Input.Type("ab");
        Host.Input.Compose("cd");
        Host.Step();
        using var composing = Capture();
        Host.Input.Type("cd");
        Host.Step(0);
        using var typed = Capture();

        var changed = Enumerable
            .Range(0, composing.Width * composing.Height)
            .Select(at => (X: at % composing.Width, Y: at / composing.Width))
            .Where(at => composing.GetPixel(at.X, at.Y) != typed.GetPixel(at.X, at.Y))
            .ToArray();
        // Min and Max throw on an empty array, so the test also fails when no pixel differs.
        var (left, right) = (changed.Min(at => at.X), changed.Max(at => at.X));
        var height = changed.Max(at => at.Y) - changed.Min(at => at.Y);

        // Only a thin line under the second half of "abcd" differs.
        Assert.InRange(height, 0, 4);
        Assert.InRange(right - left, 15, 60);
        Assert.InRange(left, Middle.X / Screen.Width * composing.Width, composing.Width);

        SkiaSharp.SKBitmap Capture()
        {
            using var picture = Host.Capture();
            return SkiaSharp.SKBitmap.FromImage(picture);
        }
    }

    [Fact]
    public void APressStopsAGlidingList()
    {
        SceneTree.Add(Ui.Canvas(Ui.Scroll(Ui.Area().Height(50_000)).Into(out ScrollView list)));
        Drag(Middle, Middle + new Vector2(0, 900));
        Assert.NotEqual(Vector2.Zero, list.Velocity);

        Host.Input.PointerDown(Middle);
        Host.Step();
        Assert.Equal(Vector2.Zero, list.Velocity);
    }

    SceneObject NamedButton(string name) => Ui.Stack().Size(200).AsButton().WhenClicked(() => events.Add(name));

    void Tap(Vector2 point) => Drag(point, point);

    /// <summary>
    /// Spreads the way over frames, which gives a scroll view a speed to glide with at release.
    /// From 0 to 200 the pointer moves by 20 a frame, after a first move that stays at the start.
    /// The last move and the release are both queued before the final step.
    /// </summary>
    void Drag(Vector2 from, Vector2 to)
    {
        const int moves = 10;
        Host.Input.PointerDown(from);
        for (var i = 0; i <= moves; i++)
        {
            Host.Step();
            Host.Input.PointerMove(Vector2.Lerp(from, to, (float)i / moves));
        }
        Host.Input.PointerUp(to);
        Host.Step();
    }
}
