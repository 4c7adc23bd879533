/*
 * Builds the battle's scene tree and stores its nodes in the renderer's fields, where other
 * methods attach their content: backgrounds go under backgroundTransform and loot under
 * dropTransform. The template must therefore have run before either is created.
 */
using Vantrel.Battle.Hud;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Engine.World;
using Vantrel.Framework.Resources;

namespace Vantrel.Battle;

partial class BattleRenderer
{
    const float EmblemAlpha = 0.1f;

    static readonly Vector2 EmblemSize = new(3.6f, 2.8f);

    [Template(TemplatePath.Battle)]
    static SceneObject Layout(BattleRenderer view) =>
        new SceneObject().Holding(
            new SceneObject().Into(out view.backgroundTransform),
            FloorEmblem().Into(out view.roomTypeSpriteRenderer),
            new SceneObject().Into(out view.entityViewsTransform),
            new SceneObject().Into(out view.effectsTransform),
            new SceneObject().Into(out view.dropTransform),
            Ui.View<BattleCanvas>().Into(out view.battleCanvas)
        );

    /// <summary>
    /// The emblem starts without a sprite; ReplaceBackground gives it one, or hides it, with each
    /// new background.
    /// </summary>
    static SceneObject FloorEmblem() =>
        new SceneObject { Position = MapCenter }.With(
            new WorldSprite
            {
                Size = EmblemSize,
                Alpha = EmblemAlpha,
                SortingLayer = SortingLayer.Shadow,
                SortingOrder = FloorOrder.Emblem,
            }
        );
}
