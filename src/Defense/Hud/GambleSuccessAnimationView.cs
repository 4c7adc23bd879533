/*
 * Shows a banner for a newly gained hero, with a band colour and star burst picked by grade and
 * the hero's figure in the middle. Both Create methods hand the grade and code over through the
 * CreateView callback, because OnInitializeView reads them to choose the look and the figure.
 * Layout builds the parts and fills the fields that OnCreateView and OnInitializeView then use.
 */
using Vantrel.Art.Figures;
using Vantrel.DefenseMode.Framework;
using Vantrel.Engine.Figures;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Hud;

/// <summary>The arrival of a summoned or gambled hero of a high grade, with its figure.</summary>
public sealed partial class GambleSuccessAnimationView : TimedBanner
{
    Label heroText = null!;
    Image bg = null!;
    /// <summary>
    /// Indexed by look in step with particles, so both need at least three entries; each takes its
    /// length from GambleView.GradeColors.
    /// </summary>
    Color[] sprites = [];
    SceneObject[] particles = [];
    FigureGraphic skeletonGraphic = null!;
    int grade;
    string heroCode = "";

    public int Grade => grade;
    public string HeroCode => heroCode;

    /// <summary>Which of the three backgrounds and star showers is shown.</summary>
    public int LookShown => Array.FindIndex(particles, stars => stars.IsActive);

    protected override float Seconds => 3;

    /// <summary>
    /// Gives null when there is no defense canvas, so the caller must accept that no banner
    /// appears.
    /// </summary>
    public static GambleSuccessAnimationView? Create(DefenseLayer layer, int grade, string heroCode) =>
        DefenseUICanvas.Instance is { } canvas ? Create(canvas.Layer(layer), grade, heroCode) : null;

    public static GambleSuccessAnimationView Create(SceneObject parent, int grade, string heroCode) =>
        CreateView<GambleSuccessAnimationView>(
            TemplatePath.UI,
            parent,
            view => (view.grade, view.heroCode) = (grade, heroCode)
        );

    protected override void OnCreateView() => heroText.Text = Local.Format("영웅 등장");

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        // Grade 2 gives look 0 and grade 3 look 1; everything else, grade 4 as well as grade 1,
        // gives look 2.
        var look = grade switch
        {
            2 => 0,
            3 => 1,
            _ => 2,
        };
        bg.Color = sprites[look];
        // Setting all the bursts, not just the chosen one, leaves a single one active: for look 1,
        // bursts 0 and 2 are switched off.
        for (var i = 0; i < particles.Length; i++)
            particles[i].SetActive(i == look);
        var row = DatabaseManager.GetData(DatabaseManager.Data.DefenseHeroBases, hero => hero.Code == heroCode);
        // Without a hero row or a figure in the catalog, the band, title and stars still show and
        // the figure stays empty.
        if (row is null || !FigureCatalog.Contains(heroCode))
            return;
        skeletonGraphic.Figure = FigureCatalog.Create(heroCode);
        skeletonGraphic.Figure.TrySetSkin(row.Skin);
    }

    /// <summary>The grade's band behind the hero, and its stars bursting around the figure.</summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(GambleSuccessAnimationView view)
    {
        view.sprites = [.. GambleView.GradeColors.Select(color => color.WithAlpha(0.6f))];
        view.particles =
        [
            .. GambleView.GradeColors.Select(color =>
                ParticleEmitter.StarBurst(color, 40, 4).ToObject().At(Anchor.Center).Hidden()
            ),
        ];
        // The band starts in the last grade colour and keeps it until OnInitializeView recolours
        // it through bg.
        var band = BannerShape.Band(
            view.sprites[^1],
            Ui.Stack([Ui.Area().Size(220).With(view.skeletonGraphic = new FigureGraphic()), .. view.particles]),
            Kit.Title().Into(out view.heroText)
        );
        view.bg = band.Get<Image>()!;
        return band;
    }
}
