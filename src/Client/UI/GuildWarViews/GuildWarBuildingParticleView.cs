/*
 * Shows one picture of a building and fades it in with dust, or out again. Both fades share one
 * routine field and each stops the other first, or an unfinished fade-out would hide a picture
 * just brought back.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;

namespace Vantrel.UI.GuildWarViews;

/// <summary>One damage state of a building: its picture, with the dust that rises from it, faded in and out.</summary>
public sealed class GuildWarBuildingParticleView(SceneObject canvasGroup, ParticleEmitter[] particles, Image building)
    : Component
{
    const float FadeSeconds = 0.5f;

    Routine? fade;

    public Sprite? Sprite => building.Sprite;

    public void Initialize(Sprite buildingSprite, bool isActive)
    {
        building.Sprite = buildingSprite;
        // Ends a running fade before full opacity is restored, which the fade would overwrite.
        this.StopRoutineWithNull(ref fade);
        canvasGroup.Opacity = 1;
        canvasGroup.SetActive(isActive);
    }

    public void OnAnimation()
    {
        this.StopRoutineWithNull(ref fade);
        canvasGroup.SetActive(true);
        foreach (var emitter in particles)
            emitter.Play();
        fade = this.RunLerp(FadeSeconds, t => canvasGroup.Opacity = t);
    }

    public void OffAnimation()
    {
        this.StopRoutineWithNull(ref fade);
        fade = this.RunLerp(
            FadeSeconds,
            t =>
            {
                // Deactivated only at the end: t 0.25 gives opacity 0.75, and t 1 gives 0 and then
                // hides the group.
                canvasGroup.Opacity = 1 - t;
                if (t >= 1)
                    canvasGroup.SetActive(false);
            }
        );
    }
}
