/*
 * Shows a red banner with the title and figure of a newly summoned myth hero. Create passes the
 * hero row through the CreateView callback, Layout builds the band with an empty figure graphic,
 * and OnInitializeView then sets the text and the figure.
 */
using Vantrel.Art.Figures;
using Vantrel.Engine.Figures;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base.DefenseMode;
using Vantrel.UI.Styling;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Hud;

/// <summary>The birth of a myth hero, shown over everything once it stands on the field.</summary>
public sealed partial class MythHeroCreateView : TimedBanner
{
    Label titleText = null!;
    FigureGraphic skeletonGraphic = null!;
    DefenseHeroBase heroBase = null!;

    protected override float Seconds => 3;

    /// <summary>
    /// Placed on the canvas's overlay, not inside MythPanel, so it outlives the panel that is
    /// released just before; null without a canvas.
    /// </summary>
    public static MythHeroCreateView? Create(DefenseHeroBase heroBase) =>
        DefenseUICanvas.Instance is { } canvas
            ? CreateView<MythHeroCreateView>(TemplatePath.UI, canvas.OverlayTransform, view => view.heroBase = heroBase)
            : null;

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        titleText.Text = Local.Format("신화 탄생");
        // A hero without a figure in the catalog still gets its band and title.
        if (!FigureCatalog.Contains(heroBase.Code))
            return;
        skeletonGraphic.Figure = FigureCatalog.Create(heroBase.Code);
        skeletonGraphic.Figure.TrySetSkin(heroBase.Skin);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(MythHeroCreateView view) =>
        BannerShape.Band(
            Theme.Red.WithAlpha(0.6f),
            Ui.Area().Size(200).With(view.skeletonGraphic = new FigureGraphic()),
            Kit.Display().Into(out view.titleText)
        );
}
