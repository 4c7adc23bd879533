using Vantrel.DefenseMode.Art;
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Events;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine.Particles;
using Vantrel.Engine.World;
using Vantrel.UI.Styling;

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
    readonly Pool damageEffectPool = new(DamageLook);
    readonly Pool summonTrailEffectPool = new(TrailLook);
    readonly Pool enforceHeroEffectPool = new(() => Burst("Up", Color.Rgb(0xffd86b), 0.8f));

    /// <summary>The outline and trail colour of a grade, 1 to 5; any other grade is black.</summary>
    public static Color GetGradeColor(int grade) => grade is >= 1 and <= 5 ? GradeColors[grade - 1] : Black;

    public void EntityEvent(IEntityEvent entityEvent)
    {
        switch (entityEvent)
        {
            case IEntityAddEvent { Info.EntityType: EntityType.Hero } added:
                Arrive(added);
                break;
            case EntityDamaged { Damage: >= 1 } damaged when NumberLayer() is { } layer:
                damageEffectPool
                    .Instantiate<DamageEffect>(Vector2.Zero, 0, layer)
                    .Show(damaged.Damage, damaged.Info.Entity.Object.WorldPosition);
                break;
            case EntityKilled killed:
                killEffectPool.Instantiate<Effect>(killed.Info.Entity.Object.Position, 0, Object);
                if (
                    killed.Info.EntityType is EntityType.Monster or EntityType.ChallengeMonster
                    && killed.Info.Status.KillGold >= 1
                    && GoldBar is { } bar
                )
                    CurrencyMessageView.Create(killed.Info.Status.KillGold, bar, true);
                break;
            case HeroCountRemoved { IsSold: true } sold:
                Sold(sold);
                break;
            case HeroSkillActivated { Index: 1, Info.Code: "Magnus" or "Estelle" } earned when GoldBar is { } goldBar:
                CurrencyMessageView.Create((int)earned.SkillBase.Value, goldBar, true);
                break;
            case HeroEnforced { Info.EntityType: EntityType.Hero or EntityType.Gate } enforced:
                enforceHeroEffectPool.Instantiate<Effect>(enforced.Info.Entity.Object.Position, 0, Object);
                break;
        }
    }

    /// <summary>Where the floating amounts of gold and soul appear: at the gold bar.</summary>
    public Func<Vector2?> GoldBarPosition { get; set; } =
        () => DefenseUICanvas.Instance is { } canvas ? canvas.CurrencyBar.WorldPosition : null;

    /// <summary>The layer the damage numbers float on.</summary>
    public Func<SceneObject?> NumberLayer { get; set; } = () => DefenseUICanvas.Instance?.DefualtTransform;

    Vector2? GoldBar => GoldBarPosition();

    void Arrive(IEntityAddEvent added)
    {
        var info = added.Info;
        var at = info.Entity.Object.Position;
        createEffectPool.Instantiate<CreateEffect>(at, 0, Object).Show(info.Grade);
        var from = added is HeroCountAdded { IsMerge: true } merge ? merge.MergePosition : GoldBar;
        if (from is not { } start)
            return;
        summonTrailEffectPool
            .Instantiate<SummonTrailEffect>(start, 0, Object)
            .Initialize(at - 2 * Vector2.UnitY, info.Grade);
    }

    void Sold(HeroCountRemoved sold)
    {
        if (GameManager.Instance is not { } match || GoldBar is not { } bar)
            return;
        var grade = sold.Info.Grade;
        var gold = (int)match.SystemBaseValue($"SellGold_{grade}");
        var soul = (int)match.SystemBaseValue($"SellSoul_{grade}");
        var hero = sold.Info.Animator.Object.WorldPosition;
        foreach (var (amount, isGold) in new[] { (gold, true), (soul, false) })
        {
            if (amount <= 0)
                continue;
            CurrencyMessageView.Create(amount, bar, isGold);
            CurrencyMessageView.Create(amount, hero, isGold);
        }
    }

    static SceneObject DamageLook()
    {
        var text = Kit.Number().Colored(Color.Rgb(0xfff1d6)).Untouchable();
        return text.With(new DamageEffect { life = 0.6f });
    }

    static SceneObject TrailLook()
    {
        var head = new WorldSprite
        {
            Sprite = FieldArt.Effect("Comet", Color.White),
            Size = new Vector2(0.5f),
            SortingLayer = SortingLayer.Effect,
        };
        var trail = new SummonTrailEffect { life = 0.6f, Head = head };
        return new SceneObject("Trail").With(trail).With(head);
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

/// <summary>A number that rises from a hit entity and fades.</summary>
public sealed class DamageEffect : Effect
{
    const float Rise = 60;

    Vector2 start;
    float age;

    public string Shown => Object.Get<Label>()?.Text ?? "";

    public void Show(int damage, Vector2 worldPosition)
    {
        if (Object.Get<Label>() is { } label)
            label.Text = damage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        start = Object.Parent?.ScreenToLocal(Camera.WorldToScreen(worldPosition)) ?? worldPosition;
        Object.Position = start;
        Object.Opacity = 1;
        age = 0;
    }

    protected override void OnFrame()
    {
        age += Time.Delta;
        var t = life <= 0 ? 1 : Math.Clamp(age / life, 0, 1);
        Object.Position = start + new Vector2(0, Rise * Ease.Out(t));
        Object.Opacity = t < 0.5f ? 1 : 1 - (t - 0.5f) * 2;
    }
}

/// <summary>The light that flies from the gold bar, or a merge, to a hero that arrives: up, then down onto it.</summary>
public sealed class SummonTrailEffect : Effect
{
    const float Rise = 50;

    public WorldSprite? Head { get; set; }

    public void Initialize(Vector2 target, int grade)
    {
        if (Head is not null)
            Head.Color = EffectManager.GetGradeColor(grade);
        StartRoutine(Fly(target));
    }

    IEnumerable<Wait> Fly(Vector2 target)
    {
        var control = target + Rise * Vector2.UnitY;
        var start = Object.Position;
        for (var elapsed = 0f; ; )
        {
            elapsed += Time.Delta;
            var p = life <= 0 ? 1 : Math.Clamp(elapsed / life, 0, 1);
            var e = Math.Clamp(p * (0.7f * p + 0.3f), 0, 1);
            var q = control + (target - control) * e;
            Object.Position = start + (q - start) * e;
            if (elapsed >= life)
                yield break;
            yield return Wait.NextFrame;
        }
    }
}
