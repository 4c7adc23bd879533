/*
 * Builds the battle scene in code, with Layout registered as its template. Layout first creates
 * the components, links them through their properties, and only then hangs them in the tree.
 * Stage, Slot, BlockOf and Portal are handed over as functions, so the map and the grid call them
 * when they need an object, while Background and MoveArrow run at once. Background and BlockOf
 * read GameManager.Stage, so the stage has to be chosen before the scene is built.
 */
using Vantrel.DefenseMode.Art;
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Fields;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Visuals;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.World;
using Vantrel.Framework.Resources;

namespace Vantrel.DefenseMode.Matches;

// Inside the namespace, so that it wins over the model namespace of the same name.
using Map = Vantrel.DefenseMode.Fields.Map;

/// <summary>
/// The battle scene of the defense mode: the stage's field with its managers, and the HUD over it. Every reference
/// is set here, before any of them wakes; the match controller, last in the tree, then builds the match.
/// </summary>
public static class DefenseBattleScene
{
    /// <summary>Where the camera looks: the field sits between the wave timer above and the command bar below.</summary>
    static readonly Vector2 CameraCentre = new(0, -1.7f);

    /// <summary>
    /// Ordered by stage: stage 1 takes the first name, stage 5 the last.
    /// </summary>
    static readonly string[] Backgrounds = ["Forest", "Desert", "Winter", "Dungeon", "Hall"];

    [Template(ScenePath.DefenseBattle, "DefenseBattleScene")]
    static SceneObject Layout()
    {
        Camera.Position = CameraCentre;
        var grid = new WorldGrid { Portal = Portal };
        var gridObject = new SceneObject("WorldGrid").With(grid);
        // The cells are made from the grid's own width and height, so a resized grid needs no
        // change here.
        WorldGrid.AddCells(gridObject, grid.Width, grid.Height);

        var moveRenderer = MoveArrow();
        var map = new Map
        {
            WorldGrid = grid,
            StageTemplate = Stage,
            HeroSlotTemplate = Slot,
            BlockTemplate = BlockOf,
            MoveRenderer = moveRenderer,
        };
        var entityManager = new EntityManager { WorldGrid = grid };
        var enforceManager = new EnforceManager { EntityManager = entityManager };
        var auraManager = new AuraManager();
        var effectManager = new EffectManager();
        // The HUD is built before the match because the match takes two of its views, which it
        // later subscribes to entity events.
        var hud = DefenseBattleHud.Build(out var bottomView, out var challengeView);
        var match = new GameManager
        {
            Map = map,
            EntityManager = entityManager,
            EnforceManager = enforceManager,
            AuraManager = auraManager,
            EffectManager = effectManager,
            DefenseBottomView = bottomView,
            MonsterChallengeView = challengeView,
        };

        // The move arrow hangs under the map but starts hidden. Its object already exists, since
        // MoveArrow attached the renderer to it.
        return new SceneObject("DefenseBattle").Holding(
            new SceneObject("Camera").With(new MultiScaleCamera()),
            Background(GameManager.Stage),
            gridObject,
            new SceneObject("Map").With(map).Holding(moveRenderer.Object.Hidden()),
            new SceneObject("EntityManager").With(entityManager),
            new SceneObject("Effects").With(effectManager),
            new SceneObject("Managers").With(enforceManager).With(auraManager).With(new BattlePowerManager()),
            hud,
            new SceneObject("GameManager").With(match)
        );
    }

    static SceneObject Background(int stage)
    {
        // Stages outside the list take the nearest name: stage 0 gives index 0, Forest, and stage
        // 9 gives index 4, Hall.
        var name = Backgrounds[Math.Clamp(stage, 1, Backgrounds.Length) - 1];
        // Without such a background asset an empty object takes its place, so the scene still
        // builds.
        return Assets.Instantiate(TemplatePath.Background, name, null) ?? new SceneObject("Background");
    }

    static SceneObject Stage(int stage)
    {
        var root = new SceneObject(stage.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Stage numbers start at 1 and the layouts at 0, so stage 2 reads entry 1. Nothing is
        // clamped here: a stage without a layout throws.
        TileMap.FromLayout(root, StageLayouts.Stages[stage - 1]);
        return root;
    }

    /// <summary>
    /// The hit area and the sprite share the size 1.4, so a change to one needs the same change to
    /// the other. Render is set last, because Get can find the sprite only once it is attached.
    /// </summary>
    static SceneObject Slot() =>
        new SceneObject("HeroSlot")
            .With<HeroSlot>()
            .With(new HitArea { Size = new Vector2(1.4f), Layer = Map.SlotLayer })
            .With(
                new WorldSprite
                {
                    Sprite = FieldArt.Slot,
                    Size = new Vector2(1.4f),
                    SortingLayer = SortingLayer.Shadow,
                }
            )
            .Set<HeroSlot>(slot => slot.Render = slot.Object.Get<WorldSprite>());

    /// <summary>The look of a block, one to a stage, quieter than the heroes and monsters that stand beside it.</summary>
    static readonly (string Look, Color Tint)[] BlockLooks =
    [
        ("bush", Color.Rgb(0x4caf62)),
        ("crag", Color.Rgb(0xc99a5b)),
        ("crag", Color.Rgb(0x9fc6e6)),
        ("crag", Color.Rgb(0x77728f)),
        ("pillar", Color.Rgb(0x9d93c2)),
    ];

    static SceneObject BlockOf()
    {
        // Clamped like the background: stage 3 reads entry 2, and a stage above 5 keeps the pillar
        // of stage 5.
        var (look, tint) = BlockLooks[Math.Clamp(GameManager.Stage, 1, BlockLooks.Length) - 1];
        var sprite = new WorldSprite
        {
            Sprite = FieldArt.Scenery(look, tint),
            Size = new Vector2(1.5f),
            SortingLayer = SortingLayer.Entity,
        };
        // The sprite sits on a child raised by 0.2, so the picture moves up while the block itself
        // keeps its position.
        return new SceneObject("Block")
            .With(new Block { Render = sprite })
            .Holding(new SceneObject("Look") { Position = new Vector2(0, 0.2f) }.With(sprite));
    }

    static SceneObject Portal() =>
        new SceneObject("Portal").With(
            new WorldSprite
            {
                Sprite = FieldArt.Effect("Swirl", Color.Rgb(0x8b63e8)),
                Size = new Vector2(1.6f),
                SortingLayer = SortingLayer.FloorProp,
            }
        );

    static MoveRenderer MoveArrow()
    {
        var arrow = new MoveRenderer();
        var line = new WorldLine
        {
            SortingLayer = SortingLayer.Effect,
            Color = Color.Rgb(0xffc845),
            Width = 0.18f,
        };
        // The new object is not kept in a variable: the caller reaches it through the Object of
        // the returned renderer.
        new SceneObject("MoveArrow")
            .With(arrow)
            .Holding(
                new SceneObject("Target")
                    .With(
                        new WorldSprite
                        {
                            Sprite = FieldArt.Effect("Ring", Color.Rgb(0xffc845)),
                            Size = new Vector2(1.5f),
                            SortingLayer = SortingLayer.Effect,
                        }
                    )
                    .Into(out var target),
                new SceneObject("Goal")
                    .With(
                        new WorldSprite
                        {
                            Sprite = FieldArt.Effect("Ring", Color.Rgb(0x62d96b)),
                            Size = new Vector2(1.5f),
                            SortingLayer = SortingLayer.Effect,
                        }
                    )
                    .Into(out var goal),
                new SceneObject("Dot").With(line)
            );
        // Set only now, because Into fills both variables while the children above are being
        // built.
        arrow.Target = target;
        arrow.Goal = goal;
        arrow.Dot = line;
        return arrow;
    }
}
