/*
 * Builds the result popup and binds the controls that the panel's other methods fill. Artworks for
 * all languages are created together and stacked; ShowArtwork later leaves at most one of them
 * active. The whole popup acts as the close button.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.DecisionViews;
using Vantrel.UI.MainViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.ChaosOfTower;

partial class ChaosOfTowerResultPanel
{
    /// <summary>The words of the artworks in their languages, in the order of the slots; the first is translated.</summary>
    static readonly string[] VictoryWords = ["승리", "Victoria", "Vitória", "Victoire", "Sieg"];

    /// <summary>
    /// The order must match VictoryWords and ArtworkLanguages. Spanish and Portuguese share a word
    /// but still need a slot each, or the later languages would shift.
    /// </summary>
    static readonly string[] DefeatWords = ["패배", "Derrota", "Derrota", "Défaite", "Niederlage"];

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChaosOfTowerResultPanel view) =>
        Kit.Popup(
                Artworks(Crest.Victory, VictoryWords, out view.victorySprites),
                Artworks(Crest.Defeat, DefeatWords, out view.defeatSprites),
                Kit.ButtonRow(
                    Kit.Pill(Kit.Icon(Glyph.StairsUp, Sizes.SmallIcon), Kit.Heading().Into(out view.stageText)),
                    Kit.Pill(
                        Kit.Icon(Glyph.Star, Sizes.SmallIcon).Colored(Theme.Gold),
                        Kit.Heading().Into(out view.pointText)
                    )
                ),
                Kit.Well(Ui.Repeat(MeterRows, _ => Ui.View<DamageMeterView>()))
                    .Gap(Sizes.TightGap)
                    .IntoAll(out view.damageMeterViews),
                Kit.Section("보상", Ui.Flow().Centered().Into(out view.itemTransform)).Into(out view.rewards),
                Kit.Caption().Into(out view.closeText).Animate(Clip.Blink())
            )
            .AsButton()
            .Into(out view.closeButton);

    static SceneObject Artworks(Crest crest, string[] words, out SceneObject[] artworks)
    {
        // An artwork's index is its language slot: French has index 2 in ArtworkLanguages, so
        // GetArtworkSlot gives 3, which is "Victoire" here.
        artworks = [RoomKit.Crest(crest, words[0]), .. words.Skip(1).Select(word => RoomKit.WordCrest(crest, word))];
        return Ui.Stack(artworks);
    }
}
