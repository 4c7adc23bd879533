/*
 * Lays out one journal row, with portrait, two lines of text, reward cell and recall button, and
 * defines the two colour schemes it can wear. SetBarDesign and SetTitle choose between the schemes
 * by whether the room is cleared.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Dungeons;
using Vantrel.UI.Styling;
using Vantrel.UI.Tutorials;

namespace Vantrel.UI.JournalViews;

partial class JournalRecordedRoomView
{
    static readonly Look ClearedLook = new(Theme.Card, Theme.Muted, Theme.Text, Theme.Muted, Tone.Plain);
    /// <summary>
    /// The background lies 40 percent of the way from the card colour to blue, which sets uncleared
    /// rooms apart from cleared ones.
    /// </summary>
    static readonly Look OpenLook = new(
        Color.Lerp(Theme.Card, Theme.Blue, 0.4f),
        Theme.Sky,
        Theme.Text,
        Theme.Sky,
        Tone.Primary
    );
    static readonly Color DefeatColor = new(1, 0.4f, 0.3f, 1);

    /// <summary>
    /// The boss thumbnail is a starting picture that stays for rooms whose branch in OnUpdateView
    /// sets no other. The recall button starts hidden and appears when UpdateRecallButton is first
    /// called.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(JournalRecordedRoomView view) =>
        Kit.ListRow(
                Kit.Portrait(Sizes.Row, Scenarios.GetThumbnail(nameof(RoomHiddenType.Boss))).Into(out view.npcImage),
                Kit.Lines(
                    Kit.Body().OneLine().Ellipsis().Into(out view.titleText),
                    Kit.Caption().Into(out view.subtitleText)
                ),
                Ui.Stack(Ui.Stack().Into(out view.itemFrameTransform), Kit.Badge().Into(out view.moreItemText))
                    .Size(Sizes.SmallCell)
                    .Into(out view.rewardBlock),
                Kit.PlainButton()
                    .Compact()
                    .Width(Sizes.LargeCell)
                    .Hidden()
                    .Into(out view.recallButton)
                    .Into(out view.recallText),
                Lessons.JournalRoom().Into(out view.tutorialController)
            )
            .Into(out view.backgroundImage);

    /// <summary>
    /// Four of the five values are colours told apart by position alone, so a swapped pair would
    /// still compile.
    /// </summary>
    sealed record Look(Color Background, Color Prefix, Color Title, Color Subtitle, Tone Button);
}
