using Vantrel.Art.Figures;
using Vantrel.DefenseMode.Framework;
using Vantrel.Engine.Figures;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Hud;

/// <summary>The arrival of a summoned or gambled hero of a high grade, with its figure.</summary>
public sealed partial class GambleSuccessAnimationView : TimedBanner
{
    static readonly Color[] Backgrounds = [Theme.Blue, Theme.Purple, Theme.Amber];

    Label heroText = null!;
    SceneObject bg = null!;
    FigureGraphic skeletonGraphic = null!;
    int grade;
    string heroCode = "";

    public int Grade => grade;
    public string HeroCode => heroCode;

    protected override float Seconds => 3;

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
        var look = grade switch
        {
            2 => 0,
            3 => 1,
            _ => 2,
        };
        bg.Get<Image>()!.Color = Backgrounds[look].WithAlpha(0.6f);
        var row = DatabaseManager.GetData(DatabaseManager.Data.DefenseHeroBases, hero => hero.Code == heroCode);
        if (row is null || !FigureCatalog.Contains(heroCode))
            return;
        skeletonGraphic.Figure = FigureCatalog.Create(heroCode);
        skeletonGraphic.Figure.TrySetSkin(row.Skin);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GambleSuccessAnimationView view) =>
        BannerShape
            .Band(
                Theme.Amber.WithAlpha(0.6f),
                Ui.Area().Size(220).With(view.skeletonGraphic = new FigureGraphic()),
                Kit.Title().Into(out view.heroText)
            )
            .Into(out view.bg);
}
