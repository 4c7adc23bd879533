/*
 * Makes the monkey's random moves: Act draws one, plays it through the driver or the raw pointer,
 * pauses briefly and declines any offer to quit. Moves aimed at a control get it from Pick, which
 * favours what has been used least. Each move is remembered before it is played, so that a fault
 * noted meanwhile has it in its trail. The draws share one seeded generator, so adding, removing
 * or reordering one changes what a seed plays.
 */
using Vantrel.Battle.EntityViews;
using Vantrel.DefenseMode.Fields;
using Vantrel.Engine.Interaction;
using Vantrel.Framework;
using Vantrel.UI.Common;

namespace Vantrel.Tests.Support.Monkeys;

partial class Monkey
{
    const double LongestHold = 1.5;
    const double LongestGlance = 0.5;
    const double LongestIdling = 8;
    const int MostFramesBetweenHastyTaps = 6;
    const int MostNotches = 8;
    const double Boredom = 1.5;

    /// <summary>Against the other controls, so that a screen is explored before it is closed.</summary>
    const double LeavingWeight = 0.1;

    /// <summary>
    /// Includes a negative number, one too large for an int, a lone space, markup and a format
    /// placeholder.
    /// </summary>
    static readonly string[] Words = ["Ada", "Knight7", "0", "-1", "999999999999", " ", "<size=900>", "용사", "{0}"];
    static readonly string[] LeavingNames = ["close", "cancel", "back"];
    static readonly string[] Farewells = ["게임을 종료하시겠습니까?", "게임종료", "현재 계정을 로그아웃 하시겠습니까?"];

    /// <summary>
    /// Counts by description, not by object, so a control that is rebuilt keeps its count.
    /// </summary>
    readonly Dictionary<string, int> uses = [];

    Vector2 AnyPoint => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

    static bool IsLeavingControl(SceneObject control) =>
        LeavingNames.Any(name => control.Name.Contains(name, StringComparison.OrdinalIgnoreCase));

    void Act()
    {
        // With a text field active, half of the moves type; the rest fall through to the draw
        // below.
        if (Input.TextTarget is not null && random.Next(2) == 0)
        {
            Type();
            return;
        }

        // The bounds add up: 60 in 100 are plain taps, 64 - 60 = 4 are holds, 9 are hasty taps,
        // and the last 4 are idling.
        Action action = random.Next(100) switch
        {
            < 60 => () => Hold(0),
            < 64 => () => Hold(random.NextDouble() * LongestHold),
            < 73 => TapInHaste,
            < 78 => TapAnywhere,
            < 81 => TapCreature,
            < 89 => Drag,
            < 92 => Scroll,
            < 96 => GoBack,
            _ => () => Idle(LongestIdling),
        };
        action();
        game.Wait(random.NextDouble() * LongestGlance);
        DeclineToQuit();
    }

    void Hold(double seconds)
    {
        var (name, point) = PickControl();
        Remember(seconds > 0 ? $"hold {name}" : $"tap {name}");
        Touch(point, seconds);
    }

    void TapAnywhere()
    {
        var point = AnyPoint;
        Remember($"tap {point:F0}");
        Touch(point);
    }

    void TapCreature()
    {
        Remember("tap a creature");
        Touch(AnyCreature());
    }

    /// <summary>A second tap or the back key, before the server has answered the first.</summary>
    void TapInHaste()
    {
        var (name, point) = PickControl();
        Remember($"tap {name}");
        Flick(point);
        // Draws 0 to 5 frames, so the second touch may follow with no frame between.
        for (var frames = random.Next(MostFramesBetweenHastyTaps); frames > 0; frames--)
            game.Host.Step();

        // Of five draws, 0 goes back, 1 and 2 tap the same spot again, and 3 and 4 pick a new
        // control.
        var choice = random.Next(5);
        if (choice == 0)
        {
            Remember("and at once back");
            game.Back();
            return;
        }

        if (choice > 2)
            (name, point) = PickControl();
        Remember($"and at once {name}");
        Flick(point);
        game.Run(() => { });
    }

    void Drag()
    {
        var (name, from) = random.Next(3) == 0 ? ("a creature", AnyCreature()) : Pick(Targets.Draggable(), _ => 1);
        var (goal, to) = random.Next(3) switch
        {
            0 => ("a creature", AnyCreature()),
            1 => PickControl(),
            _ => ("anywhere", AnyPoint),
        };
        Remember($"drag {name} to {goal}");
        // Holds for either 0 or 0.5 seconds before moving.
        game.Drag(from, to, holdFirst: random.Next(2) * LongestGlance);
    }

    void Scroll()
    {
        var (name, point) = Pick(Targets.Draggable(), _ => 1);
        Remember($"turn the wheel over {name}");
        // The upper bound is exclusive, so this draws -8 to 3, mostly negative and sometimes no
        // turn.
        game.Wheel(point, random.Next(-MostNotches, MostNotches / 2));
    }

    void GoBack()
    {
        Remember("back");
        game.Back();
    }

    void Idle(double longestSeconds)
    {
        Remember("wait");
        game.Wait(random.NextDouble() * longestSeconds);
    }

    void Type()
    {
        var word = Words[random.Next(Words.Length)] + (random.Next(2) == 0 ? random.Next(10_000) : "");
        Remember($"type '{word}'");
        game.Type(word).Press(random.Next(4) == 0 ? InputKey.Backspace : InputKey.Enter);
    }

    void DeclineToQuit()
    {
        // Only a popup with one of the farewells is declined; other questions are left for the
        // monkey to answer.
        if (game.Find<ConfirmPopup>() is not null && Farewells.Any(words => game.Sees(Local.Format(words))))
            game.Back();
    }

    void Touch(Vector2 point, double seconds = 0)
    {
        game.Host.Input.PointerDown(point);
        game.Step().Wait(seconds).Run(() => game.Host.Input.PointerUp(point));
    }

    /// <summary>
    /// Steps the host directly, one frame down and one up, where Touch goes through the driver's
    /// own steps and waits.
    /// </summary>
    void Flick(Vector2 point)
    {
        game.Host.Input.PointerDown(point);
        game.Host.Step();
        game.Host.Input.PointerUp(point);
        game.Host.Step();
    }

    /// <summary>A fighter of the battle, or a hero standing on a tile of the defense mode, whose tools open on a tap.</summary>
    Vector2 AnyCreature()
    {
        List<Vector2> places =
        [
            .. SceneTree.FindAll<SkeletalEntityView>().Select(view => view.Object.WorldPosition + Vector2.UnitY),
            .. SceneTree.FindAll<HeroSlot>().Where(slot => slot.Count > 0).Select(slot => slot.Position),
        ];
        // With no creature about, any point on the screen will do.
        return places.Count > 0 ? Camera.WorldToScreen(places[random.Next(places.Count)]) : AnyPoint;
    }

    (string Name, Vector2 Point) PickControl() =>
        Pick(Targets.Tappable(), control => IsLeavingControl(control) ? LeavingWeight : 1);

    /// <summary>
    /// Draws a target that a finger can reach. Look-alikes share one weight, which falls each time one of them is used.
    /// </summary>
    (string Name, Vector2 Point) Pick(IEnumerable<SceneObject> targets, Func<SceneObject, double> weigh)
    {
        var drawn = targets
            .GroupBy(Targets.Describe)
            .SelectMany(alike =>
            {
                // Four look-alikes used three times weigh 1 / 4 / 4^1.5 = 1/32 each, against 1 for
                // a single unused control.
                var share = 1.0 / alike.Count() / Math.Pow(1 + uses.GetValueOrDefault(alike.Key), Boredom);
                return alike.Select(target => (alike.Key, Target: target, Weight: share * weigh(target)));
            })
            .OrderBy(entry => -Math.Log(1 - random.NextDouble()) / entry.Weight);
        foreach (var (name, target, _) in drawn)
        {
            // A target that cannot be reached is passed over for the next in the order, and its
            // use is not counted.
            if (Targets.Aim(target, random) is not { } point)
                continue;
            uses[name] = uses.GetValueOrDefault(name) + 1;
            return (name, point);
        }

        var anywhere = AnyPoint;
        return ($"{anywhere:F0}", anywhere);
    }
}
