/*
 * Builds one row of the honour ranking: place, emblem, name and a bar with the score written in
 * it. The whole row is the button, so a tap on it opens the guild. The rank number and the three
 * medals lie in one stack, and Reinitialize leaves one of the four visible.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildViews;

partial class GuildRankView
{
    /// <summary>
    /// Fixed, so that emblems and names line up whether the row shows a number or a medal.
    /// </summary>
    const float RankWidth = 96;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildRankView view) =>
        Kit.ListRow(
                Ui.Stack(
                        Kit.Title().OneLine().Into(out view.rankText),
                        Kit.Medal(Glyph.Trophy, Theme.Gold).Into(out view.medalObjects[0]),
                        Kit.Medal(Glyph.Trophy, Theme.Muted).Into(out view.medalObjects[1]),
                        Kit.Medal(Glyph.Trophy, Theme.GoldLip).Into(out view.medalObjects[2])
                    )
                    .Width(RankWidth),
                Ui.View<GuildEmblemView>().Into(out view.emblemView),
                Kit.Lines(
                        Kit.Heading().OneLine().Literal().Left().Into(out view.nameText),
                        Ui.Stack(
                                Kit.Bar(Theme.Gold, Sizes.Bar, Kit.Small().OneLine().Into(out view.scoreText))
                                    .Into(out view.barImage)
                            )
                            .Stretch()
                    )
                    .Grow()
            )
            .Middle()
            .Pressable()
            .Into(out view.rowButton);
}
