using Vantrel.Art;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Model.Item;
using Vantrel.UI.Common;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.EquipEnhancement;

/// <summary>What the forges and the artifact screens have in common.</summary>
static class ForgeKit
{
    public const string Smithy = "Smithy";

    const float SceneryAlpha = 0.4f;
    const float ShowcaseScale = 1.8f;
    const float HaloSize = 720;

    /// <summary>A faded picture from the events' artwork, before which things are shown off.</summary>
    public static SceneObject Scenery(string artwork, params IEnumerable<SceneObject?> children) =>
        Ui.Stack([
                Ui.Image(Assets.GetSprite(PreloadAtlas.ScenarioArtwork, artwork), ImageFit.Cover).Faded(SceneryAlpha),
                .. children,
            ])
            .Background(Theme.Deep, Sizes.Radius)
            .Clip(Sizes.Radius);

    /// <summary>An item's icon, enlarged and lit from behind.</summary>
    public static SceneObject Showcase(SceneObject icon) =>
        Ui.Stack(
                Kit.Glow(Theme.PaleGold, HaloSize).Animate(Clip.Pulse()),
                Ui.Stack(icon).Size(ItemViewSizes.Normal).Scaled(ShowcaseScale)
            )
            .Size(ItemViewSizes.Normal * ShowcaseScale);

    /// <summary>Gives particles one colour for life, and keeps the way they fade.</summary>
    public static void AddParticleColorTag(this ParticleEmitter particles, Color color) =>
        particles.ColorOverLife = particles.ColorOverLife.WithColors(color, color);

    /// <summary>Runs the action only if the player agrees.</summary>
    public static void Ask(string question, Action action) =>
        ConfirmPopup.CreateWithOkCancel(
            question,
            isOk =>
            {
                if (isOk)
                    action();
            }
        );

    /// <summary>Gives an equipment up as material, after a warning when it is locked.</summary>
    public static void UseAsMaterial(ItemInfo entry, Action use)
    {
        if (entry.HasState(ItemState.Lock))
            Ask(
                Local.Format(
                    "잠겨있는 장비입니다.\n'강제'로 재료로 사용 하시겠습니까?\n(주의 - 잠겨있는 장비가 삭제 됩니다)"
                ),
                use
            );
        else
            use();
    }
}
