using Vantrel.Engine.Particles;

namespace Vantrel.Battle.Adjusters;

/// <summary>Scales a template's body to the size of an entity.</summary>
/// <param name="isParticleScale">Sizes the pictures that the body emits, and leaves the body itself alone.</param>
public sealed class ScaleChanger(SceneObject body, bool isParticleScale = false) : Component
{
    const float SmallestChange = 0.1f;
    const float UnitsPerPicturePixel = 0.01f * 0.33f;

    float previousScale = 1;

    public void SetScale(float scale)
    {
        if (Math.Abs(previousScale - scale) < SmallestChange)
            return;

        previousScale = scale;
        if (!isParticleScale)
            body.Scale = new Vector2(scale);
        else if (body.Get<ParticleEmitter>() is { Sprite: { } picture } emitter)
            emitter.Size = Math.Max(picture.Width, picture.Height) * UnitsPerPicturePixel * scale;
    }
}
