/*
 * Builds the tower's entry page and collects its widgets in the panel's fields. The upper row puts
 * the winner, monsters and hero cards beside the list of floors; below it come the ticket line and
 * the enter button. Two covers lie over different parts: dim over the left column and buttonDim
 * over the enter button, and OnUpdateView switches each by its own condition. The section titles
 * are looked up by position afterwards, because the code that builds a section returns no label.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.Common.ButtonViews;
using Vantrel.UI.DungeonDeckViews;
using Vantrel.UI.Profiles;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ChaosOfTower;

partial class ChaosOfTowerEnterPanel
{
    /// <summary>
    /// The number of cards made. DrawHeroes takes no more hero codes than this, and at 3 cards a
    /// row they stand as 3 and 2.
    /// </summary>
    const int HeroCards = 5;
    const int MonsterImages = 4;
    const int BossImages = 2;
    const float CardScale = 0.85f;
    const int CardsPerRow = 3;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(ChaosOfTowerEnterPanel view)
    {
        var winner = Ui.Row(
                Ui.View<ProfileView>().Size(Sizes.Touch).Into(out view.profileView),
                Kit.Lines(
                    Kit.Heading().OneLine().Literal().Left().Into(out view.nickNameText),
                    Kit.Small().OneLine().Literal().Left().Into(out view.guildText)
                ),
                Ui.Column(
                    Kit.Number().Colored(Theme.Gold).Into(out view.floorText),
                    Kit.Small().Into(out view.scoreText)
                )
            )
            .Gap(Sizes.Gap)
            .Middle()
            .Stretch();
        // Shares its place with the winner row; the switcher shows this text when there is no
        // ranked winner.
        var none = Kit.Body().Colored(Theme.Muted).Into(out view.hallOfFameText);
        // The images are made first and kept as components, so that the section below can take
        // their objects and DrawMonsters can set their sprites by index.
        view.monsterImages =
        [
            .. Ui.Repeat(MonsterImages, _ => Ui.Image().Size(Sizes.SmallCell)).Select(image => image.Get<Image>()!),
        ];
        view.bossMonsterImages =
        [
            .. Ui.Repeat(BossImages, _ => Ui.Image().Size(Sizes.SmallCell)).Select(image => image.Get<Image>()!),
        ];
        // A scaled card keeps its full size in a layout: each stands in a holder of the size it is drawn at.
        var cards = Ui.Repeat(HeroCards, _ => Ui.View<HeroDeckCardView>().Scaled(CardScale).At(Anchor.Center));
        // The cards are read here and again for the holders, so both passes must meet the same
        // objects. Otherwise the field would point at cards that are not on the page.
        view.heroDeckCardViews = [.. cards.Select(card => card.Get<HeroDeckCardView>()!)];
        // The holder's size is the card's size times the scale: a width of 200 would give 170.
        var holders = cards.Select(card =>
            Ui.Stack(card).Size(HeroDeckCardView.CardSize.X * CardScale, HeroDeckCardView.CardSize.Y * CardScale)
        );
        var left = Ui.Column(
                Kit.Section("", Ui.Stack(winner, none).Stretch().With(view.switcher = new Switcher(winner, none))),
                Kit.Section(
                    "",
                    Ui.Row([
                            .. view.bossMonsterImages.Select(image => image.Object),
                            .. view.monsterImages.Select(image => image.Object),
                        ])
                        .Gap(Sizes.TightGap)
                ),
                Ui.Grid(CardsPerRow, holders).Gap(Sizes.Gap),
                Ui.Area().Grow()
            )
            .Gap(Sizes.Gap)
            .Grow();
        // Finds the titles by place: child 0 is the winner section and child 1 the monster
        // section. Each title must be the first label found in its section, so moving a section or
        // putting a label before its title would send the text to the wrong place.
        view.hallOfFameTitleText = left.Children.ElementAt(0).Find<Label>()!;
        view.monsterTitleText = left.Children.ElementAt(1).Find<Label>()!;
        // The floor list stands outside the stack that holds dim, so the rewards stay readable
        // when the left column is covered.
        return Ui.Column(
                Ui.Row(
                        Ui.Stack(left, Kit.Cover(Kit.Body().Colored(Theme.Muted)).Into(out view.dim)).Grow().Stretch(),
                        Kit.List(Ui.Column().Gap(Sizes.TightGap).Stretch().Into(out view.stageInfoTransform))
                            .Width(Sizes.LargeCell)
                    )
                    .Gap(Sizes.Gap)
                    .Grow()
                    .Stretch(),
                Ui.Row(
                        Ui.Image(Assets.GetSprite(PreloadAtlas.Item, "ChaosOfTowerTicket")).Size(Sizes.Icon),
                        Kit.Number().Left().Grow().Into(out view.ticketCountText),
                        Kit.HelpButton().Into(out view.helperButton)
                    )
                    .Gap(Sizes.Gap)
                    .Middle()
                    .Stretch(),
                Ui.Row(
                        Ui.View<TimeWarpPotionView>().Into(out view.timeWarpPotionView),
                        Ui.Stack(
                                Kit.PrimaryButton().Stretch().Into(out view.enterButton).Into(out view.enterText),
                                Kit.Cover().Into(out view.buttonDim)
                            )
                            .Grow()
                    )
                    .Gap(Sizes.Gap)
                    .Middle()
                    .Stretch()
            )
            .Gap(Sizes.Gap)
            .Grow()
            .Stretch();
    }
}
