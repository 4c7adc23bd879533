/*
 * Builds the templates for the light behind an item on a screen, one for each equipment grade and
 * one for each sprite name in the item atlas. Both go through the same Layout and differ only in
 * colour and splendour; currencies share one gold look.
 */
using Vantrel.Art;
using Vantrel.Battle.EffectViews;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.UI.Styling;

namespace Vantrel.Battle.Loot;

partial class LootBeamUI
{
    const float CurrencySplendour = 0.5f;
    const float BeamFoot = -Sizes.Icon;

    [AssetSet]
    static IEnumerable<AssetLocation> GradeTemplates() =>
        Enum.GetValues<EquipGrade>()
            .Select(grade => Entry($"{grade}", () => Layout(LootBeam.GetColor(grade), LootBeam.GetSplendour(grade))));

    // Templates are listed before the static data is there, so every item that has an icon gets one.
    [AssetSet]
    static IEnumerable<AssetLocation> CurrencyTemplates() =>
        SpriteCatalog.Names(PreloadAtlas.Item).Select(key => Entry(key, () => Layout(Theme.Gold, CurrencySplendour)));

    /// <summary>
    /// The name must stay the grade's name or the currency's key followed by Suffix, since the
    /// Create methods put the same string together to find the template.
    /// </summary>
    static AssetLocation Entry(string name, Func<SceneObject> build) =>
        AssetLocation.OfTemplate(TemplatePath.Battle, name + Suffix, build);

    static SceneObject Layout(Color color, float splendour)
    {
        // A currency's splendour of 0.5 makes the reach 1.25 huge icons, passes 0.35 to Faded for
        // the rays and sets the sparkle rate to 7.5.
        var reach = Sizes.HugeIcon * (1 + splendour / 2);
        return Ui.Area(
                Ui.Image(EffectArt.Beam(color), ImageFit.Stretch)
                    .Size(Sizes.ItemCell, reach * 1.5f)
                    .At(Anchor.Bottom, 0, BeamFoot)
                    .Animate(Clip.Blink(0.6f)),
                Ui.Icon(reach, EffectArt.Glow(color)),
                Ui.Icon(reach, EffectArt.Get(EffectShape.Rays, color)).Faded(splendour * 0.7f).Animate(Clip.Spin(12)),
                ParticleEmitter.Twinkle(color, new Vector2(2.5f), rate: 3 + 9 * splendour).ToObject()
            )
            .At(Anchor.Center)
            .Untouchable()
            .With(new LootBeamUI());
    }
}
