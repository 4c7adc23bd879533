/*
 * Lays out the war result popup: five stacked outcome banners, then the two guilds with a line
 * between them. Layout fills the banner and label arrays that the view later indexes by outcome,
 * and Side builds the same block for each guild.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.GuildViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.GuildWarViews;

partial class GuildWarResultPanel
{
    /// <summary>
    /// The order is a contract: the view pairs each place with the result word and the result index
    /// of the same number. Moving an entry here alone would put the wrong icon and colour on an
    /// outcome.
    /// </summary>
    static readonly (Glyph Glyph, Color Color)[] BannerLooks =
    [
        (Glyph.Crown, Theme.Gold),
        (Glyph.Trophy, Theme.Good),
        (Glyph.ScaleBalance, Theme.Muted),
        (Glyph.FlagVariant, Theme.Amber),
        (Glyph.SkullCrossbones, Theme.Bad),
    ];

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuildWarResultPanel view)
    {
        // Filled as a side effect of the selection below. ToArray runs that selection at once, so
        // the list is complete, and in banner order, before it is copied to the view.
        var texts = new List<Label>();
        var banners = BannerLooks
            .Select(look =>
            {
                var word = Kit.Display().OneLine().Colored(look.Color);
                texts.Add(word.Get<Label>()!);
                return Ui.Column(Kit.Medal(look.Glyph, look.Color, Sizes.HugeIcon), word)
                    .Gap(Sizes.Gap)
                    .Centered()
                    .Named("ResultBanner");
            })
            .ToArray();
        (view.resultBanners, view.resultTexts) = (banners, [.. texts]);
        // All banners lie in one stack and occupy the same place; the view leaves active only the
        // one that matches the outcome.
        return Kit.Popup(
            Kit.Title("차원의 전장 결과"),
            Ui.Stack(banners).Stretch(),
            // Each guild has a line of the popup's width, so that a long name and its rank stand whole.
            Side(out view.myEmblemView, out view.myGuildProfileView, out view.myGuildScoreText),
            Kit.Display("VS").OneLine().Colored(Theme.PaleGold),
            Side(out view.opponentEmblemView, out view.opponentGuildProfileView, out view.opponentGuildScoreText),
            Kit.ButtonRow(Kit.PrimaryButton("확인").Into(out view.confirmButton))
        );
    }

    /// <summary>
    /// The emblem stands beside a column of profile and score, inside a well stretched to the
    /// popup's width.
    /// </summary>
    static SceneObject Side(out GuildEmblemView emblem, out GuildProfileView profile, out Label score) =>
        Kit.Well(
                Ui.Row(
                        Ui.View<GuildEmblemView>().Into(out emblem),
                        Ui.Column(
                                Ui.View<GuildProfileView>().Into(out profile),
                                Kit.Title().OneLine().Colored(Theme.Gold).Into(out score)
                            )
                            .Gap(Sizes.TightGap)
                    )
                    .Gap(Sizes.Gap)
                    .Middle()
            )
            .Stretch();
}
