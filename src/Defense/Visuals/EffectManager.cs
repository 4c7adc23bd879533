using Vantrel.DefenseMode.Art;
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Events;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Matches;
using Vantrel.Engine.Particles;
using Vantrel.Engine.World;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Visuals;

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
    readonly Pool patrolLineEffectPool = new(PatrolLineLook);
    readonly Pool enforceHeroEffectPool = new(() => Burst("Up", Color.Rgb(0xffd86b), 0.8f));

    // A busy wave's numbers at once: every monster of a large wave struck by a skill while the heroes' own hits go on.
    const int DamageNumbersReady = 64;
    const int KillPuffsReady = 16;

    /// <summary>The numbers and puffs are made before the first wave, so that a crowded moment costs no garbage.</summary>
    protected override void OnStart()
    {
        damageEffectPool.Prewarm(Object, DamageNumbersReady);
        killEffectPool.Prewarm(Object, KillPuffsReady);
    }

    /// <summary>The outline and trail colour of a grade, 1 to 5; any other grade is black.</summary>
    public static Color GetGradeColor(int grade) => grade is >= 1 and <= 5 ? GradeColors[grade - 1] : Black;

    public void EntityEvent(IEntityEvent entityEvent)
    {
        switch (entityEvent)
        {
            case IEntityAddEvent { Info.EntityType: EntityType.Hero } added:
                Arrive(added);
                break;
            case EntityDamaged { Damage: >= 1 } damaged:
                damageEffectPool
                    .Instantiate<DamageEffect>(damaged.Info.Entity.Object.Position, 0, Object)
                    .Show(damaged.Damage);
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
            case MonsterPatrolStarted patrol:
                Patrol(patrol);
                break;
            case HeroEnforced { Info.EntityType: EntityType.Hero or EntityType.Gate } enforced:
                enforceHeroEffectPool.Instantiate<Effect>(enforced.Info.Entity.Object.Position, 0, Object);
                break;
        }
    }

    /// <summary>Where the floating amounts of gold and soul appear: at the gold bar.</summary>
    public Func<Vector2?> GoldBarPosition { get; set; } =
        () =>
            SceneTree.Find<DefenseBottomView>()?.Object.Find<GoldCurrencyBar>()?.Object.WorldPosition
            ?? CurrencyBarPosition();

    /// <summary>Where a summoned hero's trail starts: the canvas's currency bar.</summary>
    public Func<Vector2?> TrailStart { get; set; } = CurrencyBarPosition;

    static Vector2? CurrencyBarPosition() =>
        DefenseUICanvas.Instance is { } canvas ? canvas.CurrencyBar.WorldPosition : null;

    Vector2? GoldBar => GoldBarPosition();

    void Arrive(IEntityAddEvent added)
    {
        var info = added.Info;
        var at = info.Entity.Object.Position;
        createEffectPool.Instantiate<CreateEffect>(at, 0, Object).Show(info.Grade);
        var from = added.IsMerge ? added.MergePosition : TrailStart();
        if (from is not { } start)
            return;
        summonTrailEffectPool
            .Instantiate<SummonTrailEffect>(start, 0, Object)
            .Initialize(at - 2 * Vector2.UnitY, info.Grade);
    }

    /// <summary>Where the challenger's trail starts: a point beyond the upper right of a tall phone's screen.</summary>
    public static Vector2 ChallengeTrailStart()
    {
        var screen = new Vector2(1285f / 1080 * Screen.Width, Screen.Height - 2760f / 1920 * Screen.Height);
        return Camera.ScreenToWorld(screen);
    }

    void Patrol(MonsterPatrolStarted patrol)
    {
        var info = patrol.Info;
        var monster = info.Entity;
        var at = monster.Object.Position;
        summonTrailEffectPool
            .Instantiate<SummonTrailEffect>(ChallengeTrailStart(), 0, Object)
            .Initialize(at - 2 * Vector2.UnitY, 5);
        createEffectPool.Instantiate<CreateEffect>(at, 0, Object).Show(5);
        var timer = TimerLook().Get<TimerEffect>()!;
        timer.Object.SetParent(monster.Object);
        var barAt = monster is MonsterEntity walker ? walker.HpBarPosition : monster.Object.WorldPosition;
        timer.Object.WorldPosition = barAt + new Vector2(0, 0.3f);
        timer.Show(monster, info.Status.PatrolTime);
        var path = patrol.Path;
        for (var i = 0; i < path.Count; i++)
        {
            var (from, to) = (path[i], path[(i + 1) % path.Count]);
            if (Vector2.DistanceSquared(from, to) < 1e-5f * 1e-5f)
                continue;
            var turn = MathF.Abs(from.X - to.X) > 1 ? 90 : 0;
            patrolLineEffectPool
                .Instantiate<PatrolLine>((from + to) / 2, turn, Object)
                .Show(monster, info.Status.PatrolTime);
        }
    }

    static SceneObject PatrolLineLook() =>
        new SceneObject("PatrolLine")
            .With(new PatrolLine())
            .With(
                new WorldSprite
                {
                    Sprite = FieldArt.Bar(Color.Rgb(0xf0524f).WithAlpha(0.6f)),
                    Size = new Vector2(0.12f, 1.5f),
                    SortingLayer = SortingLayer.FloorProp,
                }
            );

    static SceneObject TimerLook()
    {
        var timer = new TimerEffect();
        var root = new SceneObject("Timer").With(timer);
        for (var i = 0; i < TimerEffect.CharacterCount; i++)
        {
            var sprite = new WorldSprite { Size = DamageEffect.DigitSize * 0.7f, SortingLayer = SortingLayer.Hud };
            timer.Characters.Add(sprite);
            root.Holding(new SceneObject("Character") { Position = new Vector2((i - 2) * 0.2f, 0) }.With(sprite));
        }
        return root;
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
        var effect = new DamageEffect { life = 0.6f };
        var root = new SceneObject("Damage").With(effect);
        for (var i = 0; i < DamageEffect.MaxDigits; i++)
        {
            var digit = new WorldSprite { Size = DamageEffect.DigitSize, SortingLayer = SortingLayer.Hud };
            effect.Digits.Add(digit);
            root.Holding(new SceneObject("Digit").With(digit));
        }
        return root;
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

/// <summary>A number that rises from a hit entity and fades, drawn with one picture per digit.</summary>
public sealed class DamageEffect : Effect
{
    public const int MaxDigits = 10;
    public static readonly Vector2 DigitSize = new(0.5f, 0.68f);

    const float Rise = 0.8f;
    const float Spacing = 0.4f;

    /// <summary>The room kept around a number, so that two side by side read as two.</summary>
    const float Gap = 0.2f;

    /// <summary>The places a number may take, in its own widths and heights from its spot: nearest first, a line up
    /// before a step aside.</summary>
    static readonly (float Across, float Up)[] Steps =
    [
        .. from up in Enumerable.Range(0, 5)
        from across in (int[])[0, -1, 1]
        orderby up + 1.5f * Math.Abs(across)
        select ((float)across, (float)up),
    ];
    static readonly Sprite[] DigitSprites =
    [
        .. Enumerable.Range(0, 10).Select(digit => DrawDigit((char)('0' + digit))),
    ];

    /// <summary>The picture of a digit, or of a colon.</summary>
    public static Sprite DigitSprite(char digit) => digit == ':' ? Colon : DigitSprites[digit - '0'];

    static readonly Sprite Colon = DrawDigit(':');

    readonly char[] digits = new char[MaxDigits];
    int length;
    Vector2 start;
    float age;

    public List<WorldSprite> Digits { get; } = [];

    /// <summary>The number shown.</summary>
    public string Shown => new(digits, 0, length);

    public void Show(int damage)
    {
        length = 0;
        for (var rest = damage; rest > 0 && length < MaxDigits; rest /= 10)
            digits[length++] = (char)('0' + rest % 10);
        Array.Reverse(digits, 0, length);
        for (var i = 0; i < Digits.Count; i++)
        {
            var sprite = Digits[i];
            sprite.Object.SetActive(i < length);
            if (i >= length)
                continue;
            sprite.Sprite = DigitSprite(digits[i]);
            sprite.Object.Position = new Vector2((i - (length - 1) / 2f) * Spacing, 0);
            sprite.Alpha = 1;
        }
        start = StepClear(Object.Position + new Vector2(0, 1));
        Object.Position = start;
        age = 0;
    }

    /// <summary>What the digits cover now, with a gap around them, in the holder's units.</summary>
    public Box Footprint => Box.Around(Object.Position, Size);

    Vector2 Size => new(length * Spacing + Gap, DigitSize.Y + Gap);

    /// <summary>
    /// The nearest place to a new number that no number still rising covers: a full field hits one monster many times a
    /// moment, and a row of monsters side by side, so that numbers on one spot would read as one and neighbours as one
    /// long number. It tries one line up at a time, then a step to either side; where all are taken it keeps its own.
    /// </summary>
    Vector2 StepClear(Vector2 wanted)
    {
        var size = Size;
        foreach (var (across, up) in Steps)
        {
            var place = wanted + new Vector2(across * size.X, up * size.Y);
            if (!MeetsAnother(Box.Around(place, size)))
                return place;
        }
        return wanted;
    }

    // Runs for every hit of a full field: a plain loop over the siblings, with no allocation.
    bool MeetsAnother(Box box)
    {
        var siblings = Object.Parent!.Children;
        for (var i = 0; i < siblings.Count; i++)
        {
            if (
                siblings[i].Get<DamageEffect>() is { } other
                && other != this
                && other.Object.IsActive
                && other.length > 0
                && other.age < other.life
                && other.Footprint.Inflate(-0.01f).Overlaps(box)
            )
                return true;
        }
        return false;
    }

    protected override void OnFrame()
    {
        age += Time.Delta;
        var t = life <= 0 ? 1 : Math.Clamp(age / life, 0, 1);
        Object.Position = start + new Vector2(0, Rise * Ease.Out(t));
        var alpha = t < 0.5f ? 1 : 1 - (t - 0.5f) * 2;
        for (var i = 0; i < length; i++)
            Digits[i].Alpha = alpha;
    }

    static Sprite DrawDigit(char digit) =>
        Sprite.FromDrawing(
            $"DefenseDigit{digit}",
            64,
            88,
            canvas =>
            {
                var font = Font.Heavy.At(80);
                var text = digit.ToString();
                using var outline = new SkiaSharp.SKPaint
                {
                    Color = Color.Rgb(0x1d1630),
                    IsAntialias = true,
                    IsStroke = true,
                    StrokeWidth = 10,
                    StrokeJoin = SkiaSharp.SKStrokeJoin.Round,
                };
                using var fill = new SkiaSharp.SKPaint { Color = Color.Rgb(0xfff1d6), IsAntialias = true };
                canvas.DrawText(text, 32, 76, SkiaSharp.SKTextAlign.Center, font, outline);
                canvas.DrawText(text, 32, 76, SkiaSharp.SKTextAlign.Center, font, fill);
            }
        );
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

/// <summary>A side of a challenger's patrol route, shown while it patrols and lives.</summary>
public sealed class PatrolLine : Effect
{
    Entity? owner;
    bool isGone;

    protected override void Activate() => isGone = false;

    public void Show(Entity owner, float life)
    {
        this.owner = owner;
        this.life = life;
        isGone = false;
    }

    protected override void OnFrame()
    {
        if (isGone || owner is null)
            return;
        life -= Time.Delta;
        if (owner.Hp >= 1 && life > 0)
            return;
        isGone = true;
        Destroy();
    }
}

/// <summary>The time a challenger has left to patrol, "seconds:hundredths" over its head.</summary>
public sealed class TimerEffect : Effect
{
    public const int CharacterCount = 5;

    readonly char[] shown = new char[CharacterCount];
    Entity? owner;
    double destroyTime;

    public List<WorldSprite> Characters { get; } = [];

    public string Shown => new(shown);

    protected override void Activate() { }

    public void Show(Entity owner, float life)
    {
        this.owner = owner;
        this.life = life;
        destroyTime = Time.Scaled + life;
        Write(life);
    }

    protected override void OnFrame()
    {
        if (owner is null)
            return;
        if (owner.Hp < 1)
        {
            Destroy();
            return;
        }
        Write((float)(destroyTime - Time.Scaled));
        life -= Time.Delta;
        if (life <= 0)
            Destroy();
    }

    void Write(float left)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, left));
        var seconds = span.Seconds;
        var hundredths = span.Milliseconds / 10;
        (shown[0], shown[1], shown[2]) = ((char)('0' + seconds / 10), (char)('0' + seconds % 10), ':');
        (shown[3], shown[4]) = ((char)('0' + hundredths / 10), (char)('0' + hundredths % 10));
        for (var i = 0; i < Characters.Count; i++)
            Characters[i].Sprite = DamageEffect.DigitSprite(shown[i]);
    }
}
