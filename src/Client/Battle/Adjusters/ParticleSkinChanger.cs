/*
 * Applies a named look to particle emitters by writing colours or a sprite into them. SetSkin
 * compares the name with the code of each skin, and a match writes its one stored gradient or
 * texture to the properties listed in its SkinTypes. Nothing is put back first, so properties that
 * the new skin does not list keep what an earlier one set.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Particles;

namespace Vantrel.Battle.Adjusters;

/// <summary>Gives a template's particles another look by a skin code. An unknown code changes nothing.</summary>
public sealed class ParticleSkinChanger(params ParticleSkinChanger.Skin[] skins) : Component
{
    public enum SkinType
    {
        Trail,
        Texture,
        Color,
        StartColor,
    }

    public void SetSkin(string name)
    {
        if (name == "")
            return;

        // The search goes on after a match, so several skins with one code can dress several
        // emitters together.
        foreach (var skin in skins)
        {
            if (skin.IsEqualCode(name))
                skin.SetSkin();
        }
    }

    /// <summary>What one code changes in one emitter.</summary>
    public sealed record Skin(string Code, ParticleEmitter BodyParticleSystem, params SkinType[] SkinTypes)
    {
        /// <summary>
        /// Left unset, the Texture type writes null to the emitter's sprite.
        /// </summary>
        public Sprite? SkinTexture { get; init; }

        public Gradient SkinGradients { get; init; } = Color.White;

        public bool IsEqualCode(string code) => code == Code;

        public void SetSkin()
        {
            foreach (var type in SkinTypes)
            {
                switch (type)
                {
                    case SkinType.Trail:
                        BodyParticleSystem.TailColor = SkinGradients;
                        break;
                    case SkinType.Texture:
                        BodyParticleSystem.Sprite = SkinTexture;
                        break;
                    case SkinType.Color:
                        BodyParticleSystem.ColorOverLife = SkinGradients;
                        break;
                    case SkinType.StartColor:
                        BodyParticleSystem.StartColor = SkinGradients;
                        break;
                }
            }
        }
    }
}
