using Vantrel.Engine.Animation;
using Vantrel.Framework.Extensions;

namespace Vantrel.UI.Festivals;

/// <summary>
/// The effects of a double that its animation calls for: the burst of particles, and a shine that sweeps across the
/// picture once. The shine's place runs from 0 at the left edge to 1 at the right.
/// </summary>
public sealed class FestivalSummerDoubleAnimation(SceneObject shaderImage, SceneObject shine, SceneObject particle)
    : Component,
        IAnimationEventListener
{
    public const string ShineLocationProperty = "_ShineLocation";
    const float ShineSeconds = 1;

    /// <summary>Where the shine stands now.</summary>
    public float ShineLocation { get; private set; }

    public void OnAnimationEvent(string message)
    {
        switch (message)
        {
            case "Particle":
                particle.SetActive(false);
                particle.SetActive(true);
                break;
            case "Shader":
                SetShine(0);
                this.RunLerp(ShineSeconds, SetShine);
                break;
        }
    }

    void SetShine(float location)
    {
        ShineLocation = location;
        shine.SetActive(location < 1);
        shine.Position = new Vector2((location - 0.5f) * shaderImage.Width, 0);
    }
}
