/*
 * Builds the object tree of a hero card and hands its parts, through out parameters, to the fields
 * that the rest of the class reads. Layout stacks the portrait with its marks, grade, level and
 * lock toggle above the name and the synergy row, and lays the card's back over them. What can
 * change with the hero starts empty or hidden here, and OnInitializeView and OnUpdateView fill it.
 * Niche and Synergies are also used by HeroDeckVerticalCardView, so a change to them alters both
 * kinds of card.
 */
using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Common;
using Vantrel.UI.HeroViews;
using Vantrel.UI.HeroViews.Synergy;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DungeonDeckViews;

partial class HeroDeckCardView
{
    /// <summary>
    /// Also the cell size of the hero grid in HeroDeckPanel, and its height sets the size of the
    /// glow in Niche.
    /// </summary>
    public static readonly Vector2 CardSize = new(252, 400);

    /// <summary>
    /// Height of the synergy row whatever the badge size: a caller that passes smaller badges still
    /// gets a row of 64.
    /// </summary>
    const float SynergyHeight = 64;

    /// <summary>Two short lines of small text.</summary>
    const float NoteHeight = 104;

    const float NoteMarkSize = 72;

    /// <summary>The lit hollow in which a card's portrait stands.</summary>
    internal static SceneObject Niche(params IEnumerable<SceneObject?> children) =>
        Ui.Stack([Kit.Glow(Theme.Purple, CardSize.Y).Faded(0.7f), .. children])
            .Background(Skins.Well)
            .Clip(Sizes.SmallRadius)
            .Grow();

    /// <summary>
    /// Untouchable, so that a press on the badges is left to the card around them.
    /// </summary>
    internal static SceneObject Synergies(out HeroSynergyView synergyView, float badgeSize = SynergyHeight) =>
        HeroSynergyView.BuildIcons(badgeSize).Into(out synergyView).Height(SynergyHeight).Untouchable();

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroDeckCardView view)
    {
        // The same portrait twice, the second tinted grey. The switcher shows the first when on
        // and the second when off; IntoAll collects both, so that OnUpdateView can give them the
        // same sprite.
        var (normal, dimmed) = (Ui.Image(null, ImageFit.Cover), Ui.Image(null, ImageFit.Cover).Colored(Theme.Grey));
        return Ui.Column(
                Niche(
                    Ui.Stack(normal, dimmed)
                        .With(view.switcher = new Switcher(normal, dimmed, isOn: true))
                        .IntoAll(out view.portraits),
                    StatusMarks(view),
                    Ui.View<HeroGradeView>().At(Anchor.BottomLeft).Into(out view.gradeView),
                    Kit.CellCount().Into(out view.level),
                    Kit.Tab(Kit.Icon(Glyph.Lock, Sizes.SmallIcon))
                        .At(Anchor.TopRight)
                        .Hidden()
                        .Into(out view.deckLockToggle)
                ),
                Kit.Small().Into(out view.nameText),
                Synergies(out view.synergyView),
                Back(view).Into(out view.backSceneObject)
            )
            .Gap(0)
            .Pad(Sizes.Lip)
            .Size(CardSize.X, CardSize.Y)
            .Background(Skins.Card)
            .Pressable()
            .Into(out view.heroButton);
    }

    /// <summary>
    /// The marks share one place over the portrait and start hidden; ShowStatus turns on at most
    /// one. A mark added here must also join the Marks array, or ShowStatus will not switch it. The
    /// disc behind the timer medal is the part whose fill shows how much of a ban is left.
    /// </summary>
    static SceneObject StatusMarks(HeroDeckCardView view) =>
        Ui.Stack(
            Mark(Glyph.Lock, Theme.Amber).Into(out view.lockSceneObject),
            Note(Glyph.Cancel, Theme.Red, "주간\n금지 영웅").Into(out view.bannedSceneObject),
            Note(Glyph.Skull, Theme.Grey, "카르가스 처치 필요").Into(out view.requiredArenaObject),
            Mark(Glyph.Shield, Theme.Blue).Into(out view.defenseSceneObject),
            Mark(Glyph.Skull, Theme.Red).Into(out view.deathSceneObject),
            Ui.Stack(
                    Ui.Icon(Sizes.SmallCell, Skins.Disc(Theme.Bad))
                        .Set<Image>(circle => circle.FillDirection = FillDirection.Clockwise)
                        .Into(out view.timeProgressCircle),
                    Kit.Medal(Glyph.TimerSand, Theme.Card, Sizes.SmallButton)
                )
                .Hidden()
                .Into(out view.timeOutSceneObject)
        );

    static SceneObject Mark(Glyph glyph, Color color) => Kit.Medal(glyph, color).Hidden();

    /// <summary>
    /// A mark that says in words why the hero cannot go, from the top of the portrait, clear of the grade and the
    /// level that stand along its foot.
    /// </summary>
    static SceneObject Note(Glyph glyph, Color color, string caption) =>
        Ui.Column(
                Kit.Medal(glyph, color, NoteMarkSize),
                Kit.Text(caption, TextStyles.Small)
                    .Pad(Sizes.TightGap)
                    .Height(NoteHeight)
                    .Stretch()
                    .Background(Skins.Frame(Theme.Deep))
            )
            .Gap(Sizes.TightGap)
            .Top()
            .Pad(Sizes.TightGap)
            .Fill()
            .Hidden();

    /// <summary>
    /// Has its own name label because it covers the front one. It does not start hidden: the first
    /// OnUpdateView decides whether it shows.
    /// </summary>
    static SceneObject Back(HeroDeckCardView view) =>
        Ui.Column(
                Ui.Icon(Sizes.ItemCell, Pictures.Get("Logo")).Faded(0.55f),
                Kit.Small().Into(out view.backNameText),
                Kit.Small("전투덱").Colored(Theme.Gold)
            )
            .Middle()
            .Pad(Sizes.Gap)
            .Background(Skins.Frame(Theme.Card))
            .Fill();
}
