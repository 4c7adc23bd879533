using Vantrel.Art.Figures;
using Vantrel.Engine.Figures;
using Vantrel.Model.Base;

namespace Vantrel.UI.HeroViews;

/// <summary>A hero's living figure on a little stage. Taps make it show its two skills in turn.</summary>
public sealed partial class HeroPreview : Component
{
    const string IdleMotion = "idle";
    const float Zoom = 3;

    static readonly string[] SkillMotions = ["skill1", "skill2"];

    FigureGraphic graphic = null!;
    int touchAnimationCount;

    public Figure? Figure => graphic.Figure;

    public void Show(HeroBase heroBase)
    {
        graphic.Figure = FigureCatalog.Create(heroBase.Code);
        graphic.Zoom = Zoom * (float)heroBase.Scale;
    }

    /// <summary>A skin that the figure lacks leaves the present one.</summary>
    public void SetSkin(string skinName)
    {
        if (Figure?.TrySetSkin(skinName) == false)
            CoreDebug.LogWarning("Not Found Skin Name " + skinName);
    }

    void PlayNextSkill()
    {
        Figure?.Player.Play(SkillMotions[touchAnimationCount++ % SkillMotions.Length], loop: false);
        Figure?.Player.Queue(IdleMotion, loop: true);
    }
}
