/*
 * Builds the popup's two big choices, challenge and sure win. Each has a bright and a faded look
 * in one stack, and a Switcher shows one of them. Look collects the labels of both looks in lists,
 * which become the view's arrays once all four looks exist, so that the view can write the same
 * text into both. Over the sure win lies a timer with a Switcher of its own.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildWarViews;

partial class GuildWarAttackConfirmPopup
{
    /// <summary>
    /// Given to both choices, since their looks only fill the room they get.
    /// </summary>
    const float ChoiceHeight = 360;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarAttackConfirmPopup view)
    {
        var challengeLabels = new List<Label>();
        var challengeCosts = new List<Label>();
        var victoryLabels = new List<Label>();
        var victoryCosts = new List<Label>();
        var challengeOn = Look(Tone.Primary, Glyph.Sword, challengeLabels, challengeCosts);
        var challengeOff = Look(Tone.Plain, Glyph.Sword, challengeLabels, challengeCosts).Faded(0.5f);
        // The attack is the popup's main action; the sure win, its dearer other way, is not gold as well.
        var victoryOn = Look(Tone.Info, Glyph.Crown, victoryLabels, victoryCosts);
        var victoryOff = Look(Tone.Plain, Glyph.Crown, victoryLabels, victoryCosts).Faded(0.5f);
        var costs = Ui.Stack(victoryOn, victoryOff)
            .Stretch()
            .With(view.victorySwitcher = new Switcher(victoryOn, victoryOff));
        var timer = Ui.Column(Kit.Icon(Glyph.TimerSand), Kit.Number().Into(out view.timerText))
            .Gap(Sizes.TightGap)
            .Centered()
            .Background(Theme.Shade, Sizes.Radius)
            .Fill();
        // The timer comes after the costs so that it covers them. Its Switcher has no picture for
        // on: when on it shows nothing, when off the timer.
        var victory = Ui.Stack(costs, timer)
            .Height(ChoiceHeight)
            .Grow()
            .With(view.victoryTimerSwitcher = new Switcher(null, timer))
            .Pressable()
            .Into(out view.victoryButton);
        var challenge = Ui.Stack(challengeOn, challengeOff)
            .Height(ChoiceHeight)
            .Grow()
            .With(view.challengeSwitcher = new Switcher(challengeOn, challengeOff))
            .Pressable()
            .Into(out view.challengeButton);
        (view.challengeLabels, view.challengeCostTexts) = ([.. challengeLabels], [.. challengeCosts]);
        (view.victoryLabels, view.victoryCostTexts) = ([.. victoryLabels], [.. victoryCosts]);
        return Kit.Dialog(
                "차원의 전장",
                Kit.Body().Into(out view.description),
                Ui.Row(challenge, victory).Gap(Sizes.Gap).Stretch()
            )
            .Into(out view.closeButton);
    }

    /// <summary>
    /// Adds its label and cost to the given lists as a side effect. Called twice for each choice,
    /// it leaves two entries in each list, the bright look's first.
    /// </summary>
    static SceneObject Look(Tone tone, Glyph glyph, List<Label> labels, List<Label> costs)
    {
        var label = Kit.Title().OneLine();
        var cost = Kit.Body().OneLine();
        labels.Add(label.Get<Label>()!);
        costs.Add(cost.Get<Label>()!);
        return Ui.Column(Kit.Icon(glyph, Sizes.LargeIcon), label, Ui.Row(Kit.Icon(Glyph.Seal, Sizes.SmallIcon), cost))
            .Gap(Sizes.TightGap)
            .Centered()
            .Background(Skins.Button(tone))
            .Fill();
    }
}
