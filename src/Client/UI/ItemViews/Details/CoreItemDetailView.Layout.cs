/*
 * Builds the core popup from top to bottom: title, icon with synergy text, main attribute with the
 * wearer's icon, effect lines, tools and the mount button. Fields filled through Into are what
 * OnUpdateView later writes to. Both rows of tools sit in one toolbar column, so hiding that
 * column for a core that cannot be edited removes them together.
 */
using Vantrel.Common.Extension;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ItemViews.Details;

partial class CoreItemDetailView
{
    /// <summary>
    /// IntoAll gathers one CoreAttributeText per line in display order, and ShowAll relies on that
    /// order and on the last one being the skill line. Moving the three forge buttons here does not
    /// change the tab each one opens; the array in OnCreateView decides that.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(CoreItemDetailView view) =>
        DetailKit
            .Window(
                Ui.Row(Kit.Heading().Left().Grow().Into(out view.titleText), view.CloseTool()),
                Ui.Row(
                    Ui.Stack(
                        Kit.Glow(Theme.Text, Sizes.HugeIcon).Into(out view.bgImage),
                        DetailKit.IconSlot().Into(out view.itemContainer)
                    ),
                    DetailKit.Line().Grow().Into(out view.synergy),
                    ZoomTool().Into(out view.attributeToggle)
                ),
                Ui.Row(
                    Kit.Heading().Left().Grow().Colored(Theme.PaleGold).Into(out view.attributeText),
                    Ui.Stack().Size(Sizes.SmallCell).Into(out view.heroContainer)
                ),
                DetailKit
                    .Block(Ui.Repeat(CoreAttributeText.LineCount, _ => Ui.View<CoreAttributeText>()))
                    .IntoAll(out view.coreAttributeTexts),
                Ui.Column(
                        DetailKit.Tools(
                            ForgeTool(Glyph.Anvil, "강화").Into(out view.upgradeButton),
                            ForgeTool(Glyph.Merge, "합성").Into(out view.synthesisButton),
                            ForgeTool(Glyph.Autorenew, "재구성").Into(out view.rebuildButton)
                        ),
                        DetailKit.Tools(view.LockTool(), view.ShareTool(), view.DisassembleTool(sound: null))
                    )
                    .Gap(Sizes.TightGap)
                    .Into(out view.toolbar),
                view.MountTool()
            )
            .Gap(Sizes.Lip);

    static SceneObject ForgeTool(Glyph glyph, string caption) => Kit.MenuButton(glyph, caption, Tone.Good);
}
