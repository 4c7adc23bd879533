/*
 * Lays out the rebuild page: the core on show, a card with its name and attributes, the amount
 * held and the button with its cost. The length of glows decides how many attribute lines there
 * are, so that array must be sized before Layout runs.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.EquipEnhancement;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews.CoreForge;

partial class CoreRebuildView
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(CoreRebuildView view) =>
        Kit.Content(
            ForgeKit.Scenery("Shrine", ForgeKit.Showcase(Ui.Stack().Into(out view.itemContainer))).Grow(),
            Kit.Card(
                Kit.Title().Into(out view.coreNameText),
                Kit.Heading().Colored(Theme.PaleGold).Into(out view.mainAttributeText),
                Ui.Column(Ui.Repeat(view.glows.Length, view.Line))
                    .Gap(Sizes.TightGap)
                    .IntoAll(out view.coreAttributeTexts)
            ),
            Ui.Row(Kit.Pill(Kit.Number().Into(out view.heldText))).Right(),
            Kit.ButtonRow(
                Kit.Button(Tone.Primary, Kit.Heading("재구성"), Kit.Heading().Into(out view.costText))
                    .Gap(Sizes.Gap)
                    .Into(out view.rebuildButton)
            )
        );

    /// <summary>
    /// Stores the line's glow at the same index that its text gets in coreAttributeTexts. The glow
    /// starts hidden, and each blink takes half of GlowSeconds, so two fit into that time.
    /// </summary>
    SceneObject Line(int index) =>
        Kit.Well(
            Ui.View<CoreAttributeText>(),
            glows[index] = Kit.Selection().Animate(Clip.Blink(seconds: GlowSeconds / 2)).Hidden()
        );
}
