/*
 * Builds the effects for lasting states: shields, stuns, wounds, buffs and debuffs. They all
 * follow their target and take its scale, through Worn for loose particles, through Coat for what
 * covers the body, or through a skeletal view for the stun. Many go on by themselves, so their end
 * comes from EffectView: a duration that runs out, a removed board, or the target's death or loss.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;
using static Vantrel.Battle.EffectViews.EffectColors;
using static Vantrel.Battle.EffectViews.EffectParts;
using static Vantrel.Battle.EffectViews.EffectShape;

namespace Vantrel.Battle.EffectViews;

// States last for seconds and often on a whole team: each announces itself once, and then keeps quiet.
partial class EffectTemplates
{
    /// <summary>
    /// Fraction of the target's height, close to the top of the head: a render rect with its top at
    /// 3 puts the body at 2.76.
    /// </summary>
    const float Crown = 0.92f;

    /// <summary>
    /// The area in which motes appear, shared so that states cover the same part of a body. A
    /// Vector2 cannot be a const.
    /// </summary>
    static readonly Vector2 Torso = new(1.7f, 1.1f);

    /// <summary>
    /// The dome pops in once and only then pulses, since Then puts the second clip after the first.
    /// </summary>
    [Template(TemplatePath.Effect)]
    static SceneObject Shield() =>
        Coat("ShieldSE", Picture(Dome, Ward, 3.4f).Playing(Clip.Pop().Then(Clip.Pulse(1.04f, 0.7f))).Placed(0, 1.3f));

    [Template(TemplatePath.Effect)]
    static SceneObject Frozen() =>
        Coat(
            "IceSE",
            Picture(IceBlock, Cold, 2.7f, 3.2f).Playing(Clip.Pop(0.15f)).Placed(0, 1.3f),
            Sparks(Cold, 8, 1.6f).Placed(0, 1.2f)
        );

    /// <summary>
    /// A looping motion does not end the effect, so the event that plays it has to bring a duration
    /// or a tie to its board or target.
    /// </summary>
    [Template(TemplatePath.Effect)]
    static SceneObject Stun() =>
        Assemble(
            new SkeletalEffectView
            {
                Loop = true,
                IsFollower = true,
                YRateToTargetHeight = Crown,
                ScaleDependenceType = DependenceType.Target,
            },
            "StunSE",
            new SceneObject().With(
                new FigureRenderer { Figure = new Figure(EffectRigs.Dizziness), SortingLayer = SortingLayer.Entity }
            )
        );

    [Template(TemplatePath.Effect)]
    static SceneObject Burn() => Worn(null, 0.25f, Floating(Flame, Fire, 7, 1.25f, Torso, 1.5f));

    [Template(TemplatePath.Effect)]
    static SceneObject Poison() => Worn(null, Chest, Floating(Bubble, Venom, 7, 0.7f, Torso, 1.4f));

    /// <summary>
    /// Same spread as Burn and Poison, but the last number is negative, so the drops fall where
    /// flames and bubbles rise.
    /// </summary>
    [Template(TemplatePath.Effect)]
    static SceneObject Bleed() => Worn(null, Chest, Floating(Drop, Blood, 6, 0.7f, Torso, -1.5f));

    [Template(TemplatePath.Effect)]
    static SceneObject BuffAttack() => Buff(Sword, Fire, Floating(Up, Fire, 2.5f, 0.65f, Torso, 1.8f).Placed(0, 0.7f));

    [Template(TemplatePath.Effect)]
    static SceneObject BuffSpeed() =>
        Buff(Chevrons, Wind, Floating(Chevrons, Wind, 2.5f, 0.65f, Torso, 0.3f).Placed(0, 0.5f));

    [Template(TemplatePath.Effect)]
    static SceneObject BuffDefense()
    {
        // The same three pictures must go to the orbit and to the group, because the orbit moves
        // the very objects that are drawn.
        var shields = Ui.Repeat(3, _ => Picture(Buckler, Theme.Blue, 0.8f));
        var orbit = new ShieldSortingOrderComponent(
            new Vector2(1.2f, 0.35f),
            [.. shields.Select(shield => shield.Get<Renderer>()!)]
        );
        // The orbit writes local positions, so placing the group at 0.9 lifts the whole circle
        // without touching its maths.
        return Coat("ShieldSE", Group(shields).With(orbit).Placed(0, 0.9f));
    }

    [Template(TemplatePath.Effect)]
    static SceneObject Debuff() =>
        Worn(
            null,
            0,
            Halo(Dark),
            Omen(Down, Dark, 1.2f, drift: -1).Placed(0, 2.8f),
            Floating(Down, Dark, 2.5f, 0.65f, Torso, -1.6f).Placed(0, 1.8f)
        );

    /// <summary>Something that covers the target's body, and is sorted with it.</summary>
    static SceneObject Coat(string sound, params IEnumerable<SceneObject?> parts) =>
        Assemble(
            new AnimationEffectView
            {
                IsFollower = true,
                ScaleDependenceType = DependenceType.Target,
                SortingLayer = SortingLayer.Entity,
            },
            sound,
            parts
        );

    /// <summary>
    /// The caller supplies the motes ready placed, as their shape, speed and height differ from
    /// buff to buff; the rest varies only in sign and colour.
    /// </summary>
    static SceneObject Buff(EffectShape sign, Color color, SceneObject motes) =>
        Worn("BuffSE", 0, Wave(color, 3.4f), Halo(color), Omen(sign, color, 1.4f).Placed(0, 2.4f), motes);

    static SceneObject Halo(Color color) => OnFloor(Picture(Disc, color, 2.1f, layer: SortingLayer.FloorProp));
}
