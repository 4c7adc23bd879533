/*
 * Builds the scene tree of a ranking banner. Five template methods, one per mode, differ only in
 * the portrait and tint they hand to Build, and the template name given to RankBannerView.Create
 * selects among them. Build fills the view's fields through its Into(out ...) calls while it
 * assembles the tree, and the other half of the class then writes texts, visibility and opacity to
 * those fields. A control removed here would leave its field null there.
 */
using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.RankListViews;

partial class RankBannerView
{
    const float PictureSize = 240;
    const float BannerHeight = 304;
    /// <summary>
    /// Fixed, so that the record and the no-record text take the same width and the details column
    /// beside them does not shift between the two.
    /// </summary>
    const float RecordWidth = 360;

    [Template(TemplatePath.UI, "ArenaRankBannerView")]
    static SceneObject Arena(RankBannerView view) => Build(view, "Kargath", Theme.Red);

    [Template(TemplatePath.UI, "DefenseRankBannerView")]
    static SceneObject Defense(RankBannerView view) => Build(view, "Wendigo", Theme.Green);

    [Template(TemplatePath.UI, "ChaosOfTowerRankBannerView")]
    static SceneObject ChaosOfTower(RankBannerView view) => Build(view, "GhostBrideAngela", Theme.Purple);

    [Template(TemplatePath.UI, "WorldBossRankBannerView")]
    static SceneObject WorldBoss(RankBannerView view) => Build(view, "SandWyrm", Theme.Amber);

    [Template(TemplatePath.UI, "TormentRankBannerView")]
    static SceneObject Torment(RankBannerView view) => Build(view, "Lich", Theme.Blue);

    static SceneObject Build(RankBannerView view, string figure, Color tint)
    {
        // The medals and the rank text share one place, because RankMedals.Show lights either a
        // single medal or the text.
        var record = Ui.Column(
                Ui.Stack(
                        RankMedals.Build(out view.medalObjects),
                        Kit.Title().OneLine().Colored(Theme.Gold).Into(out view.rankText)
                    )
                    .Height(Sizes.Touch),
                Ui.Row(
                        Ui.Icon(Sizes.Icon).Into(out view.arenaEmblemImage),
                        Kit.Number().Colored(Theme.Gold).Into(out view.scoreText)
                    )
                    .Gap(Sizes.TightGap)
                    .Centered(),
                Kit.Small().Colored(Theme.PaleGold).Into(out view.tormentText)
            )
            .Gap(Sizes.TightGap)
            .Middle();
        var noRecord = Kit.Body().Colored(Theme.Muted).Middle().Into(out view.noRecordText);
        // The switcher pairs the record, its on side, with the no-record text; OnUpdateView sets
        // IsOn from whether the player has a rank.
        var standing = Ui.Stack(record, noRecord)
            .Width(RecordWidth)
            .With(view.rankSwitcher = new Switcher(record, noRecord));
        var details = Ui.Column(
                Kit.Small().Left().Colored(Theme.PaleGold).Into(out view.remainTimeText),
                Ui.Row(
                        Kit.Icon(Glyph.Ticket, Sizes.SmallIcon).Colored(Theme.Gold),
                        Kit.Number().Left().Into(out view.ticketText)
                    )
                    .Gap(Sizes.TightGap)
            )
            .Gap(Sizes.TightGap)
            .Grow();
        var picture = Ui.Stack(
                Ui.Image(Assets.GetSprite(PreloadAtlas.PortraitSquare, figure), ImageFit.Cover)
                    .Fill(Sizes.TightGap)
                    .Into(out view.bannerImage),
                Ui.Stack(Kit.Lock()).Fill().Into(out view.lockObject)
            )
            .Size(PictureSize)
            .Background(Skins.Well);
        // These are the parts OnUpdateView makes transparent while the mode is locked. The
        // picture, title and lock hint stay out of the list, so a locked banner still says which
        // mode it is.
        view.canvasGroups = [details, standing];
        // The whole row is the button, so a tap anywhere on the banner counts. The lock hint
        // starts hidden until OnUpdateView decides, and the background is the card color moved 30
        // percent towards the mode's tint.
        return Ui.Row(
                picture,
                Ui.Column(
                        Ui.Row(Kit.Title().OneLine().Left().Into(out view.titleText), Kit.Dot().Into(out view.dot))
                            .Gap(Sizes.TightGap),
                        Kit.Text("", TextStyles.Small)
                            .Left()
                            .Colored(Theme.PaleGold)
                            .Hidden()
                            .Into(out view.lockHintText),
                        details
                    )
                    .Grow()
                    .Gap(Sizes.Gap),
                standing
            )
            .Gap(Sizes.WideGap)
            .Pad(Sizes.Margin, Sizes.Gap)
            .Height(BannerHeight)
            .Stretch()
            .Background(Skins.Slab(Color.Lerp(Theme.Card, tint, 0.3f)))
            .Pressable()
            .Into(out view.button);
    }
}
