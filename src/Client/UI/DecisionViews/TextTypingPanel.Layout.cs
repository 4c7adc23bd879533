/*
 * Builds the parchment on which Tell writes: the text, a medal for spoken lines and an arrow for a
 * line that stands in full. Both marks start hidden and Tell switches them. The background must
 * stay the colour that ShowStart gives to untyped letters, or they would show.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DecisionViews;

partial class TextTypingPanel
{
    /// <summary>
    /// ScenarioDecisionPanel also takes this as the least height of its stack.
    /// </summary>
    public const float Height = 336;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(TextTypingPanel view) =>
        Ui.Stack(
                Kit.Text("", TextStyles.Story).Into(out view.descriptionText),
                Kit.Medal(Glyph.FormatQuoteOpen, Theme.Amber, Sizes.SmallButton)
                    .At(Anchor.TopLeft, Sizes.Margin, Sizes.SmallButton / 2 - Sizes.Gap)
                    .Hidden()
                    .Into(out view.speakingImage),
                Kit.Icon(Glyph.ChevronDoubleDown)
                    .Colored(Theme.Gold)
                    .At(Anchor.BottomRight, -Sizes.Gap, Sizes.Gap)
                    .Animate(Clip.Bob(Sizes.TightGap, 0.8f))
                    .Hidden()
                    .Into(out view.arrowImage)
            )
            .Pad(Sizes.SmallIcon, Sizes.Margin)
            .Height(Height)
            .Background(Theme.Parchment, Sizes.Radius);
}
