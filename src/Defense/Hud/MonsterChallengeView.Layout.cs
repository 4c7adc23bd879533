/*
 * Builds the look of the challenge control and holds the banner that announces a called monster.
 * The first Layout fills the fields that the other part of MonsterChallengeView switches, colours
 * and fills as charges come and go. MonsterChallengeStartAnimationView stands apart from that
 * control: its Create puts it on the defense canvas, and OnInitializeView sets its text and figure
 * from the challenge row it was given.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

partial class MonsterChallengeView
{
    const float Width = 220;
    /// <summary>
    /// Half of this is the corner radius, so a dot of 28 with corners of 14 is drawn as a full
    /// circle.
    /// </summary>
    const float DotSize = 28;

    /// <summary>
    /// The two skull icons share one place in a stack, so the code that shows one must hide the
    /// other. One dot is made for each of the MaxStack charges, and UpdateInfo and OnFrame address
    /// them by charge index, so the number of dots must follow MaxStack.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MonsterChallengeView view) =>
        Ui.Column(
                ShadowText.Small().Into(out view.textTitle),
                DefenseKit
                    .AnimationButton(
                        Kit.Button(
                                Tone.Danger,
                                Ui.Stack(
                                    Kit.Icon(Glyph.Skull, Sizes.Icon).Into(out view.active),
                                    Kit.Icon(Glyph.SkullOutline, Sizes.Icon).Colored(Theme.Muted).Into(out view.prepare)
                                )
                            )
                            .Size(Width - (2 * Sizes.Gap), 150)
                    )
                    .Into(out view.buttonSummon),
                ShadowText.Number().Into(out view.textLevel),
                Ui.Row(
                        Ui.Repeat(
                            MaxStack,
                            _ =>
                                Ui.Image()
                                    .Set<Image>(image => (image.IsSolid, image.CornerRadius) = (true, DotSize / 2))
                                    .Size(DotSize)
                        )
                    )
                    .Gap(Sizes.TightGap / 2)
                    .IntoAll(out view.countDots)
            )
            .Gap(Sizes.TightGap)
            .Pad(Sizes.Gap)
            .Width(Width)
            .Background(Theme.Panel.WithAlpha(0.9f), Sizes.Radius)
            .Touchable();
}

/// <summary>The short call of a challenge monster, with its figure.</summary>
public sealed partial class MonsterChallengeStartAnimationView : TimedBanner
{
    Label monsterText = null!;
    Vantrel.Engine.Figures.FigureGraphic skeletonGraphic = null!;
    /// <summary>
    /// Set by the CreateView callback in Create; OnInitializeView still accepts null and then shows
    /// the text alone.
    /// </summary>
    Model.Base.DefenseMode.DefenseMonsterChallengeBase? defenseMonsterChallengeBase;

    protected override float Seconds => 3;

    /// <summary>
    /// Returns null without a defense canvas; the call of the monster itself does not depend on
    /// this banner.
    /// </summary>
    public static MonsterChallengeStartAnimationView? Create(
        Model.Base.DefenseMode.DefenseMonsterChallengeBase challenge
    ) =>
        DefenseUICanvas.Instance is { } canvas
            ? CreateView<MonsterChallengeStartAnimationView>(
                TemplatePath.UI,
                canvas.DefualtTransform,
                view => view.defenseMonsterChallengeBase = challenge
            )
            : null;

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        monsterText.Text = Vantrel.Framework.Local.Format("몬스터 등장!");
        // A challenge whose code has no figure in the catalog still gets its band and text, with
        // the figure left empty.
        if (defenseMonsterChallengeBase is { } row && Vantrel.Art.Figures.FigureCatalog.Contains(row.Code))
        {
            skeletonGraphic.Figure = Vantrel.Art.Figures.FigureCatalog.Create(row.Code);
            skeletonGraphic.Figure.TrySetSkin(row.Skin);
        }
    }

    /// <summary>
    /// The figure graphic is made empty here and must exist before OnInitializeView assigns its
    /// Figure.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(MonsterChallengeStartAnimationView view) =>
        BannerShape.Band(
            Theme.Purple.WithAlpha(0.6f),
            Ui.Area().Size(200).With(view.skeletonGraphic = new Vantrel.Engine.Figures.FigureGraphic()),
            Kit.Title().Into(out view.monsterText)
        );
}
