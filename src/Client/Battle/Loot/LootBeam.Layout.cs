/*
 * Builds a beam template for each equipment grade, registered under the name that NameOf gives,
 * which is also what Create asks for. Layout turns a grade's colour and splendour into a glow on
 * the floor, a wave, a column and sparkles. Sorting orders set here are relative to 0; UpdateOrder
 * later adds the order it is given to those in the Entity layer.
 */
using Vantrel.Battle.EffectViews;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Base;
using Vantrel.Presentation;
using static Vantrel.Battle.EffectViews.EffectParts;

namespace Vantrel.Battle.Loot;

partial class LootBeam
{
    /// <summary>
    /// UpdateOrder(10) puts the column at 9, behind whatever is drawn at 10 in the same layer.
    /// </summary>
    const int BehindItem = -1;

    /// <summary>From 0 for a common piece to 1 for the rarest.</summary>
    internal static float GetSplendour(EquipGrade grade) =>
        Ease.Progress((int)EquipGrade.Common, (int)EquipGrade.Legendary, (int)grade);

    /// <summary>
    /// Templates runs through None as well, so None borrows the colour of Common.
    /// </summary>
    internal static Color GetColor(EquipGrade grade) =>
        EquipHelper.GetDisplayColor(grade == EquipGrade.None ? EquipGrade.Common : grade);

    [AssetSet]
    static IEnumerable<AssetLocation> Templates() =>
        Enum.GetValues<EquipGrade>()
            .Select(grade =>
                AssetLocation.OfTemplate(
                    TemplatePath.Battle,
                    NameOf(grade),
                    () => Layout(GetColor(grade), GetSplendour(grade))
                )
            );

    static SceneObject Layout(Color color, float splendour)
    {
        // A splendour of 0.5 gives a column 5.25 high and 1.35 wide, and a sparkle rate of 14.
        var height = float.Lerp(2.5f, 8, splendour);
        var column = Picture(EffectArt.Beam(color), float.Lerp(1, 1.7f, splendour), height, SortingLayer.Entity)
            .Set<Renderer>(renderer => renderer.SortingOrder = BehindItem)
            .Playing(
                new Clip(0.25f)
                    .Scale(Curve.Through(0.4f, 1.4f, 1), Curve.Between(0, 1, Ease.Out))
                    .Then(Clip.Blink(0.7f, 0.7f))
            );
        var sparkles = ParticleEmitter.Twinkle(color, new Vector2(1.4f, height / 2), rate: 4 + 20 * splendour);
        sparkles.Origin = new Vector2(0, height / 4);
        return Group(
                OnFloor(Picture(EffectArt.Glow(color), 3, layer: SortingLayer.FloorProp)),
                Wave(color, 2.5f + 2 * splendour),
                column,
                Emit(sparkles, SortingLayer.Entity)
            )
            .With(new LootBeam());
    }
}
