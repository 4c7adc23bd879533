/*
 * Builds the object trees of the battle entities. EntityManager calls in through IEntityTemplates,
 * then sets the parent and position and runs Initialize itself. Each entity method makes its
 * components, hangs them on scene objects, and only then passes the animator, bars and anchors to
 * the entity's Build and sets EffectTransform. The bar and range circle helpers return a component
 * already attached to its object, which the caller hangs in its own tree. Projectile templates are
 * kept per hero code, and GateHitLook follows the gate animator's HitChanged event.
 */
using Vantrel.Art.Figures;
using Vantrel.DefenseMode.Abilities;
using Vantrel.DefenseMode.Art;
using Vantrel.DefenseMode.Entities.Animation;
using Vantrel.DefenseMode.Entities.Projectiles;
using Vantrel.DefenseMode.Visuals;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;
using Vantrel.Engine.World;

namespace Vantrel.DefenseMode.Entities;

/// <summary>How a match makes the objects of its entities.</summary>
public interface IEntityTemplates
{
    /// <summary>
    /// The code picks both the figure and the skill. EntityManager passes true for isMyth at grade
    /// 5 only, which adds an energy bar and is handed on to the skill catalog.
    /// </summary>
    HeroEntity Hero(string code, bool isMyth);
    MonsterEntity Monster(string code);
    GateEntity Gate();
    CrystalEntity Crystal();
}

/// <summary>
/// The entities drawn with the main game's art: every defense hero and monster is a figure of the main game, and the
/// gate, the crystal and the bars are cut from its sheets.
/// </summary>
public sealed class EntityTemplates : IEntityTemplates
{
    const int StackFigures = 3;
    const float BarWidth = 1.1f;
    const float BarHeight = 0.16f;
    const float GateWidth = 1.5f;
    const float CrystalWidth = 1.3f;

    static readonly Color HpColor = Color.Rgb(0xf0524f);
    static readonly Color GateHpColor = Color.Rgb(0x62d96b);
    static readonly Color EnergyColor = Color.Rgb(0x6fd0ff);

    public HeroEntity Hero(string code, bool isMyth)
    {
        var hero = new HeroEntity();
        var animator = new HeroAnimator();
        // The array matters: the figures are walked twice, once for the tree and once for the
        // animator. A lazy sequence would make new renderers on the second walk, and the animator
        // would drive figures that are not in the scene.
        var figures = Enumerable
            .Range(0, StackFigures)
            .Select(_ => new FigureRenderer { Figure = FigureCatalog.Create(code), SortingLayer = SortingLayer.Entity })
            .ToArray();
        var look = new SceneObject("Animator")
            .With(animator)
            .Holding(figures.Select(figure => new SceneObject("Figure").With(figure)));
        animator.SetFigures(figures);

        var skill = SkillCatalog.Create(code, isMyth);
        // The skill gets the delegate shared by all heroes of this code, not a projectile of its
        // own.
        skill.ProjectileTemplate = ProjectileTemplateOf(code);
        var origin = new SceneObject("ProjectileOrigin") { Position = new Vector2(0, 1.2f) };
        // Null for a hero that is not a myth; Holding and Build are both handed that null.
        var energyBar = isMyth ? Bar(EnergyColor, 2.4f, out _) : null;
        var range = RangeCircleOf();
        var root = new SceneObject(code)
            .With(hero)
            .With(skill)
            .Holding(
                look,
                origin,
                energyBar?.Object,
                range.Object.Hidden(),
                new SceneObject("Effects").Into(out var effects)
            );
        // Runs after the tree is put together, so the hero, skill, bar and range circle already
        // sit on their objects when Build receives them.
        hero.Build(animator, skill, energyBar, range);
        hero.ProjectileOrigin = origin;
        hero.EffectTransform = effects;
        return root.Get<HeroEntity>()!;
    }

    public MonsterEntity Monster(string code)
    {
        var monster = new MonsterEntity();
        var animator = new MonsterAnimator();
        var figure = new FigureRenderer { Figure = FigureCatalog.Create(code), SortingLayer = SortingLayer.Entity };
        animator.SetFigure(figure);
        // The rig's height is turned from pixels into world units, with 1 as the least. A rig of
        // twice PixelsPerUnit gives 2, which puts the bar at 2.3 and the effects at 1; a rig of
        // half a unit is treated as 1.
        var height = Math.Max(1, figure.Figure!.Rig.Height / Screen.PixelsPerUnit);
        var hpBar = Bar(HpColor, height + 0.3f, out _);
        new SceneObject(code)
            .With(monster)
            .Holding(
                new SceneObject("Animator").With(animator).With(figure),
                hpBar.Object,
                new SceneObject("Effects") { Position = new Vector2(0, height / 2) }.Into(out var effects)
            );
        monster.Build(animator, hpBar);
        // Entity.AddBuff calls this when a fear or stun takes hold. The other entities made here
        // leave it unset, so for them the same buff changes the state without a mark.
        monster.ControlEffect = ControlMarks.Show;
        monster.EffectTransform = effects;
        monster.Size = height;
        return monster;
    }

    public GateEntity Gate()
    {
        var gate = new GateEntity();
        var animator = new GateAnimator();
        var render = new WorldSprite
        {
            Sprite = FieldArt.Scenery("barricade"),
            Size = new Vector2(GateWidth, GateWidth * 0.8f),
            SortingLayer = SortingLayer.Entity,
        };
        var hpBar = Bar(GateHpColor, 1.1f, out _);
        var body = new SceneObject("Body").With(render);
        var look = new GateHitLook { Render = render };
        // Sits on the body, because the look shifts its own object: the body shudders while the
        // bar and the Top and Bot points, its siblings, stay still.
        body.Add(look);
        // The only link between the animator and the look; the gate itself is not told of the
        // look.
        animator.HitChanged += hit => look.IsHit = hit;
        new SceneObject("Gate")
            .With(gate)
            .Holding(
                new SceneObject("Animator").With(animator),
                body,
                hpBar.Object,
                new SceneObject("Top") { Position = new Vector2(0, 0.75f) }.Into(out var top),
                new SceneObject("Bot") { Position = new Vector2(0, -0.75f) }.Into(out var bot),
                new SceneObject("Effects").Into(out var effects)
            );
        gate.Build(animator, render, hpBar, top, bot);
        gate.EffectTransform = effects;
        return gate;
    }

    public CrystalEntity Crystal()
    {
        var crystal = new CrystalEntity();
        var animator = new ObjectAnimator();
        // The order of the tints is the order of the stages, since CrystalEntity shows the look at
        // Stage - 1. The final array makes the walk happen once, here, so each sprite enters the
        // animator's Renders a single time.
        var looks = FieldArt
            .CrystalTints.Select(tint =>
            {
                var sprite = new WorldSprite
                {
                    Sprite = FieldArt.Effect("Crystal", tint),
                    Size = new Vector2(CrystalWidth),
                    SortingLayer = SortingLayer.Entity,
                };
                animator.Renders.Add(sprite);
                return new SceneObject("Look") { Position = new Vector2(0, 0.4f) }.With(sprite);
            })
            .ToArray();
        new SceneObject("Crystal")
            .With(crystal)
            .Holding([
                new SceneObject("Animator").With(animator),
                new SceneObject("Shadow").With(
                    new WorldSprite
                    {
                        Sprite = FieldArt.Prop("shadow"),
                        Size = new Vector2(1.4f, 0.4f),
                        SortingLayer = SortingLayer.Shadow,
                    }
                ),
                .. looks,
                new SceneObject("Effects").Into(out var effects),
            ]);
        // The animator receives every look's sprite, while the looks go along separately so that
        // Initialize can switch them on and off.
        crystal.Build(animator, looks);
        crystal.EffectTransform = effects;
        return crystal;
    }

    /// <summary>
    /// Static, so the templates outlast a match and are shared by every EntityTemplates.
    /// </summary>
    static readonly Dictionary<string, Func<SceneObject>> ProjectileTemplates = [];

    /// <summary>One template per hero code, so that every hero of a code throws from one pool.</summary>
    static Func<SceneObject> ProjectileTemplateOf(string heroCode)
    {
        // What is stored is the delegate, not an object: each call of it builds a new projectile,
        // and a later hero of the code gets the very same delegate.
        if (!ProjectileTemplates.TryGetValue(heroCode, out var template))
            ProjectileTemplates.Add(heroCode, template = () => ProjectileOf(heroCode));
        return template;
    }

    static SceneObject ProjectileOf(string heroCode)
    {
        var shape = FigureCatalog.Shoots(heroCode) ? "Arrow" : "Comet";
        return new SceneObject("Projectile")
            .With<Projectile>()
            .With(
                new WorldSprite
                {
                    Sprite = FieldArt.Effect(shape),
                    Size = new Vector2(0.6f),
                    SortingLayer = SortingLayer.Effect,
                }
            );
    }

    /// <summary>
    /// The height is the bar's local y above the entity's origin. Callers reach the bar's tree
    /// through the returned component's Object.
    /// </summary>
    static HpBar Bar(Color color, float height, out SceneObject fill)
    {
        var bar = new HpBar();
        fill = new SceneObject("Fill") { Position = new Vector2(-BarWidth / 2, 0) }.With(
            new WorldSprite
            {
                Sprite = FieldArt.Bar(color),
                Size = new Vector2(BarWidth, BarHeight),
                SortingLayer = SortingLayer.Foreground,
                SortingOrder = 1,
            }
        );
        bar.Fill = fill;
        // The back is 0.08 larger each way and starts at -1.18 / 2 = -0.59 against the fill's
        // -0.55, which leaves a rim of 0.04 around the fill. The fill's sorting order of 1 keeps
        // it in front.
        var back = new SceneObject("Back") { Position = new Vector2(-(BarWidth + 0.08f) / 2, 0) }.With(
            new WorldSprite
            {
                Sprite = FieldArt.Bar(Color.Rgb(0x1d1630)),
                Size = new Vector2(BarWidth + 0.08f, BarHeight + 0.08f),
                SortingLayer = SortingLayer.Foreground,
            }
        );
        new SceneObject("Bar") { Position = new Vector2(0, height) }
            .With(bar)
            .Holding(back, fill);
        return bar;
    }

    static RangeCircle RangeCircleOf()
    {
        var circle = new RangeCircle();
        // A size of 2 is a radius of 1, so scaling the disc by a range gives a circle of just that
        // radius.
        var disc = new SceneObject("Circle").With(
            new WorldSprite
            {
                Sprite = FieldArt.Effect("Disc", Color.Rgb(0x6fd0ff).WithAlpha(0.25f)),
                Size = new Vector2(2),
                SortingLayer = SortingLayer.FloorProp,
            }
        );
        var line = new SceneObject("Line").With(
            new WorldSprite
            {
                Sprite = FieldArt.Effect("Ring", Color.Rgb(0x6fd0ff)),
                Size = new Vector2(2),
                SortingLayer = SortingLayer.FloorProp,
                SortingOrder = 1,
            }
        );
        // As a child of the disc, the line takes on its scale; it needs none of its own.
        disc.Holding(line);
        circle.Circle = disc;
        circle.CircleLine = line;
        new SceneObject("RangeCircle").With(circle).Holding(disc);
        return circle;
    }
}

/// <summary>The gate's hit: it shudders and glows red while hits keep coming.</summary>
public sealed class GateHitLook : Component
{
    const float Shudder = 0.09f;
    /// <summary>
    /// Radians per second: 55 / 2π is nearly 9 swings a second, each reaching 0.09 units to either
    /// side.
    /// </summary>
    const float ShudderPace = 55;
    static readonly Color HitTint = new(1, 0.55f, 0.5f, 1);

    float elapsed;

    public WorldSprite Render { get; init; } = null!;

    public bool IsHit
    {
        get;
        set
        {
            // Every set restarts the swing from the middle, even when the value stays the same.
            // Ending the hit must also clear the shift, because OnFrame no longer touches it and
            // the body would stay where the last swing left it.
            field = value;
            elapsed = 0;
            Render.Color = value ? HitTint : Color.White;
            if (!value)
                Object.Shift = Vector2.Zero;
        }
    }

    protected override void OnFrame()
    {
        if (!IsHit)
            return;
        elapsed += Time.Delta;
        // The shift is set outright from the elapsed time, not added to, so the body cannot drift
        // however long the hits go on.
        Object.Shift = new Vector2(Shudder * MathF.Sin(elapsed * ShudderPace), 0);
    }
}
