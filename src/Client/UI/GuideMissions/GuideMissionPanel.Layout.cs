/*
 * Builds the object tree of the guide mission panel and hands its parts to the panel's fields on
 * the way. Layout stacks the page from header to tab host and calls StageTab once for each stage;
 * StageTab fills the slot of that index in the per-tab arrays. The panel's other methods reach the
 * tree through those fields alone, so they need this to have run first.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuideMissions;

partial class GuideMissionPanel
{
    /// <summary>
    /// The range uses the same tab count that sizes the per-tab arrays, so each index given to
    /// StageTab has a slot.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuideMissionPanel view) =>
        Kit.Page(
            Kit.Header(
                    Kit.CloseButton().Into(out view.closeButton),
                    Kit.Title().OneLine().Left().Grow().Into(out view.title)
                )
                .Reversed(),
            Kit.Tabs(Enumerable.Range(0, DataBase.GuideMissionTabCount).Select(tab => view.Tab(StageTab(view, tab)))),
            Ui.Stack().Into(out view.bannerContainer),
            view.TabHost()
        );

    /// <summary>
    /// Glow and twinkle start hidden; OnUpdateView shows them when the lock can be opened. Object
    /// names count from one, so tab 0 holds "lock1".
    /// </summary>
    static SceneObject StageTab(GuideMissionPanel view, int tab) =>
        Kit.Tab("")
            .Into(out view.offTexts[tab])
            .WithDot(out view.alerts[tab])
            .Holding(
                Kit.Glow(Theme.PaleGold, Sizes.LargeCell)
                    .Animate(Clip.Blink())
                    .Hidden()
                    .Into(out view.lockGlowParticles[tab]),
                // No shade over a locked tab: its muted label stays readable beside the lock.
                Ui.Stack(
                        Ui.Icon(Sizes.SmallIcon, Glyphs.Get(Glyph.Lock))
                            .At(Anchor.Right, Sizes.Gap, 0)
                            .Into(out view.locks[tab]),
                        ParticleEmitter
                            .Twinkle(Theme.PaleGold, new Vector2(2, 0.6f))
                            .ToObject()
                            .At(Anchor.Center)
                            .Hidden()
                            .Into(out view.lockParticles[tab])
                    )
                    .Fill()
                    .AsButton()
                    .Named($"lock{tab + 1}")
                    .Into(out view.lockButtons[tab])
            );
}
