using Vantrel.DefenseMode.Art;
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Events;
using Vantrel.DefenseMode.Framework;
using Vantrel.Engine.Particles;
using Vantrel.Engine.World;

namespace Vantrel.DefenseMode.Effects;

/// <summary>Shows the match's effects as entity events come in: arrivals, kills and upgrades, from pools.</summary>
public sealed class EffectManager : Component, IEntityEventListener
{
    static readonly Color[] GradeColors =
    [
        new(1, 1, 1, 1),
        new(0.4f, 0.64f, 0.98f, 1),
        new(0.69f, 0.35f, 0.71f, 1),
        new(0.92f, 0.57f, 0.16f, 1),
        new(0.85f, 0.39f, 0.24f, 1),
    ];

    static readonly Color Black = new(0, 0, 0, 1);

    readonly Pool createEffectPool = new(CreateLook);
    readonly Pool killEffectPool = new(() => Burst("Puff", Color.Rgb(0xe6e1f5), 0.6f));
    readonly Pool enforceHeroEffectPool = new(() => Burst("Up", Color.Rgb(0xffd86b), 0.8f));

    /// <summary>The outline and trail colour of a grade, 1 to 5; any other grade is black.</summary>
    public static Color GetGradeColor(int grade) => grade is >= 1 and <= 5 ? GradeColors[grade - 1] : Black;

    public void EntityEvent(IEntityEvent entityEvent)
    {
        switch (entityEvent)
        {
            case IEntityAddEvent { Info.EntityType: EntityType.Hero } added:
                createEffectPool
                    .Instantiate<CreateEffect>(added.Info.Entity.Object.Position, 0, Object)
                    .Show(added.Info.Grade);
                break;
            case EntityKilled killed:
                killEffectPool.Instantiate<Effect>(killed.Info.Entity.Object.Position, 0, Object);
                break;
            case HeroEnforced { Info.EntityType: EntityType.Hero or EntityType.Gate } enforced:
                enforceHeroEffectPool.Instantiate<Effect>(enforced.Info.Entity.Object.Position, 0, Object);
                break;
        }
    }

    static SceneObject Burst(string symbol, Color tint, float life)
    {
        var burst = ParticleEmitter.StarBurst(tint, 12, 0.5f);
        burst.SortingLayer = SortingLayer.Effect;
        return new SceneObject(symbol)
            .With(new Effect { life = life })
            .Holding(
                new SceneObject("Look")
                    .With(
                        new WorldSprite
                        {
                            Sprite = FieldArt.Effect(symbol, tint),
                            Size = new Vector2(1.2f),
                            SortingLayer = SortingLayer.Effect,
                        }
                    )
                    .With(new EffectBloom { Seconds = life }),
                burst.ToObject()
            );
    }

    static SceneObject CreateLook()
    {
        var effect = new CreateEffect { life = 0.8f };
        var root = new SceneObject("Create").With(effect);
        for (var grade = 1; grade <= GradeColors.Length; grade++)
        {
            var ring = Burst("Ring", GetGradeColor(grade), 0.8f);
            ring.Get<Effect>()!.Remove();
            ring.SetParent(root);
            effect.particleTransforms.Add(ring);
        }
        return root;
    }
}

/// <summary>The burst of a hero's arrival, in the colour of its grade.</summary>
public sealed class CreateEffect : Effect
{
    public List<SceneObject> particleTransforms = [];

    public void Show(int grade)
    {
        for (var i = 0; i < particleTransforms.Count; i++)
            particleTransforms[i].SetActive(grade == i + 1);
    }
}
