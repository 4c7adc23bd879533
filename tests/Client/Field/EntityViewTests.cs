/*
 * Checks how fighters, projectiles and floor markers look on the staged field: draw order, skins,
 * rims, fading, motion speed and facing. Apart from the draw order, which is computed without a
 * battle, the tests show a skirmish, change the model or raise an event on an entity, let game
 * time pass and then read the view. The waits are part of what is tested, since blends, flights
 * and fades are judged at given moments. Tests that alter a shared static record put it back
 * through Undo.
 */
using Vantrel.Battle;
using Vantrel.Battle.EffectViews;
using Vantrel.Battle.EntityViews;
using Vantrel.Battle.Hud;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.World;
using Vantrel.Event;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Tests.Content.Battles;
using Vantrel.UI.Styling;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Screens.Field;

public sealed class EntityViewTests : FieldTest
{
    [Fact]
    public void RenderOrderTruncatesAndPutsTheLowerInFront()
    {
        (float X, float Y, float Correction, int Order)[] cases =
        [
            (0, 0, 0, 32767),
            (1, 0, 0, 32765),
            (-0.5f, 0, 0, 32767),
            (0, 0.5f, 0.25f, 30367),
            (3.7f, 2.5f, 0, 24761),
        ];
        // The cases fit 32767 less 3200 for each unit of Y plus correction, less 2 for each whole
        // unit of X. So (3.7, 2.5) gives 32767 - 8000 - 6 = 24761, and X of -0.5 truncates to 0
        // and not down to -1. A smaller Y gives a higher order, which is drawn in front.
        Assert.All(
            cases,
            it => Assert.Equal(it.Order, BattleRenderer.GetRenderOrder(new Vector2(it.X, it.Y), it.Correction))
        );
    }

    [Fact]
    public void SkinsAndOutlinesTellRankAndSide()
    {
        var skirmish = new Skirmish(seed: 1)
            .Heroes(["Kyle", "Iris"])
            .Monsters(["Slime", "GoblinSuperior"])
            .Monsters(["Wolf"], EntityRank.Elite);
        // The second blue spawner is Iris. Skin and side are changed on the spawner before the
        // skirmish is shown, and she is then expected with a red outline.
        var rival = skirmish.Room.GetBlueHeroSpawners()[1];
        rival.Hero.SetSkin("IrisPumpkin");
        rival.SwapTeam();
        Stage.Show(skirmish);
        var call = new MonsterSpawner(
            "Sproutling",
            1,
            Fixed.One,
            EntityRank.Normal,
            TeamType.Blue,
            new Vector(7.0, 1.0),
            Vector.One
        );
        // Spawned into the running battle on the blue side, so the creature is expected with a
        // green outline although the other monsters have none.
        Game.Run(() => Stage.Battle.SpawnEntity(call, Stage.EntityOf("Kyle")));

        (string Code, string Skin, Color Outline)[] expected =
        [
            ("Kyle", "Normal", Color.Clear),
            ("Iris", "Pumpkin", Color.Red),
            ("Sproutling", "Normal", Color.Green),
            ("Slime", "Normal", Color.Clear),
            ("GoblinSuperior", "Superior", Color.Clear),
            ("Wolf", "NormalElite", Color.Clear),
        ];
        Assert.Equal(
            expected,
            expected.Select(it =>
                (it.Code, Stage.ViewOf(it.Code).Figure.Skin.Name, Stage.ViewOf(it.Code).Figure.OutlineColor)
            )
        );
    }

    [Fact]
    public void AFigureStandingOverAnotherTakesAnInkRimAndTheOneBehindKeepsItsOwn()
    {
        var (hero, monster) = ShowDuel();
        (double Across, double Back, Color Hero, Color Monster)[] cases =
        [
            (0.1, 0.3, Theme.Ink, Color.Clear),
            (0.1, -0.3, Color.Clear, Theme.Ink),
            (4, 0.3, Color.Clear, Color.Clear),
            (0.1, 6, Color.Clear, Color.Clear),
        ];
        // The monster is placed relative to the hero. With back at 0.3 the monster has the larger
        // Y, so the hero stands in front and takes the rim; at -0.3 the roles turn. Being 4 across
        // or 6 back is too far for either to get one.
        foreach (var (across, back, heroRim, monsterRim) in cases)
        {
            Game.Run(() => monster.General.Position = hero.General.Position + new Vector(across, back));
            Game.Wait(0.05);
            Assert.Equal(
                (heroRim, monsterRim),
                (Stage.ViewOf("Kyle").Figure.OutlineColor, Stage.ViewOf("Goblin").Figure.OutlineColor)
            );
        }
    }

    /// <summary>A boss in front of a hero of the player's lets it show through; one in its own open ground, one
    /// behind it, and a plain monster in front of it do not. The figure's own alpha, which fades drive, stays.</summary>
    [Theory]
    [InlineData(EntityRank.StageBoss, 0.1, 0.3, true)]
    [InlineData(EntityRank.StageBoss, 0.1, -0.3, false)]
    [InlineData(EntityRank.StageBoss, 5, 0.3, false)]
    [InlineData(EntityRank.Normal, 0.1, 0.3, false)]
    public void ABossStandingOverAHeroLetsItShowThrough(EntityRank rank, double across, double back, bool seenThrough)
    {
        var (hero, monster) = ShowDuel(rank);
        var view = Stage.ViewOf("Goblin");
        // Here the hero is the one moved, so a positive back puts the boss in front. Figure.Alpha
        // must stay 1 even while the view is seen through, as the two are kept apart.
        Game.Run(() => hero.General.Position = monster.General.Position + new Vector(across, back)).Wait(0.6);
        Assert.Equal((seenThrough, 1f), (view.IsSeenThrough, view.Figure.Alpha));

        // Moving the hero 8 units aside checks that the state is also taken back, and not just
        // set.
        Game.Run(() => hero.General.Position = monster.General.Position + new Vector(8, 0)).Wait(0.6);
        Assert.False(view.IsSeenThrough);
    }

    /// <summary>A knight in front of a slime lets it show through; the slime in front of the knight, and the two apart,
    /// leave both as they are.</summary>
    [Fact]
    public void AFigureStandingOverAMuchSmallerOneLetsItShowThrough()
    {
        Stage.Show(new Skirmish(seed: 1).Heroes(["Kyle"]).Monsters(["Slime"]));
        // The same pause as in ShowDuel, which can't be used here because its monster is a goblin.
        Game.Wait(3.1);
        var (knight, slime) = (Stage.EntityOf("Kyle"), Stage.EntityOf("Slime"));
        (double Back, bool Knight)[] cases = [(0.3, true), (-0.3, false), (6, false)];
        foreach (var (back, seenThrough) in cases)
        {
            Game.Run(() => slime.General.Position = knight.General.Position + new Vector(0.1, back)).Wait(0.6);
            Assert.Equal(
                (seenThrough, false),
                (Stage.ViewOf("Kyle").IsSeenThrough, Stage.ViewOf("Slime").IsSeenThrough)
            );
        }
    }

    [Fact]
    public void MotionsKeepTheModelsTimeAndFacing()
    {
        var (hero, _) = ShowDuel();
        var figure = Stage.ViewOf("Kyle").Figure;
        // Real playing time of the current motion: its own length divided by the speed it is
        // played at.
        float Seconds() => figure.Player.Current!.Motion.Duration / figure.Player.Current.TimeScale;

        // The attack speed is set before the state that plays the motion. At speed 2 the Skill1
        // motion takes 0.5 seconds, while Skill2 takes its skill's cast delay even though the
        // speed is still 2.
        hero.Combat!.AttackSpeed = new Fixed(2);
        SetState(hero, StateType.Skill1);
        Assert.Equal(0.5f, Seconds(), 3);
        SetState(hero, StateType.Skill2);
        Assert.Equal(DataBase.Instance.SkillBases[((HeroBase)hero.EntityBase).Skill2Code].CastDelay, Seconds(), 3);

        Assert.Equal(-1, figure.ScaleX);
        // Heading to negative X turns ScaleX from -1 to 1. The heading along Y that follows has no
        // X part to choose a side by, so the last facing stays.
        Game.Run(() => hero.General.TargetVector = -Vector.UnitX).Run(() => hero.General.TargetVector = Vector.UnitY);
        Assert.Equal(1, figure.ScaleX);
    }

    [Theory]
    [InlineData(EntityRank.Normal, true)]
    [InlineData(EntityRank.StageBoss, false)]
    public void OnlyLesserMonstersFadeWhenDead(EntityRank rank, bool fades)
    {
        SetState(ShowDuel(rank).Monster, StateType.Dead);
        // At 2.8 seconds both ranks are still opaque. At 4.2 in all the normal goblin must be
        // gone, and the stage boss must not.
        Game.Wait(2.8);
        Assert.Equal(1, Stage.ViewOf("Goblin").Figure.Alpha);
        Game.Wait(1.4);
        Assert.Equal(fades, Stage.ViewOf("Goblin").IsDeadAndDisappeared);
    }

    [Fact]
    public void ABlendKeepsItsEndValueUnlessItsBoardGoesFirst()
    {
        var (hero, monster) = ShowDuel();
        var figure = Stage.ViewOf("Kyle").Figure;
        // The monster is the sender and the hero the target, so the board named in the event is
        // the monster's.
        void Fade() =>
            Stage.Raise(
                monster,
                new EntityPlayBlenderEvent(monster, hero, "Opacity", Fixed.One, Fixed.One, new Fixed(0.2), true, "Veil")
            );
        void RemoveBoard(Entity owner) => Stage.Raise(owner, new EntityNodeBoardChangedEvent { Code = "Veil" });

        Fade();
        // Removing a board of the same code from the hero must not stop the blend. The alpha is
        // then about halfway from 1 to 0.2, near 0.6.
        RemoveBoard(hero);
        Game.Wait(0.4);
        Assert.InRange(figure.Alpha, 0.55f, 0.65f);
        // Taking the sender's board away during the blend puts the alpha back to 1. Below, the
        // blend has run out before the board goes, and the end value of 0.2 is kept.
        RemoveBoard(monster);
        Assert.Equal(1, figure.Alpha);

        Fade();
        Game.Wait(1.1);
        RemoveBoard(monster);
        Assert.Equal(0.2f, figure.Alpha, 3);
    }

    [Theory]
    [InlineData("Arrow")]
    [InlineData("BloodBolt")]
    public void AProjectileFliesItsLegsBetweenTicksAndComesBackFresh(string look)
    {
        var (hero, _) = ShowDuel();
        // Takes the first record that uses this look, as the spawner needs an entity code and not
        // a resource code.
        var code = DataBase.Instance.EntityBases.Values.First(record => record.ResourceCode == look).Code;
        Entity Fire(Vector heading) =>
            Game.Open(() =>
                Stage.Battle.SpawnEntity(new ProjectileSpawner(code, TeamType.Blue, Vector.One, heading), hero)!
            );

        var shot = Fire(Vector.UnitX);
        var view = Stage.Renderer.GetEntityView(shot)!;
        Stage.Raise(
            shot,
            new EntityMoveEvent
            {
                Departure = Vector.One,
                Destination = new Vector(11.0, 1.0),
                EstimatedTime = Fixed.One,
            }
        );
        Game.Wait(0.45);
        // X of 6 is the middle of the leg from 1 to 11, so the view moves smoothly between the two
        // ends the event gave.
        Assert.Equal(6, view.Object.Position.X, 2);

        Game.Run(() => Stage.Battle.RemoveEntity(shot));
        Assert.Empty(Shown<ProjectileEntityView>());
        // The next shot gets the very same view object. Its position and rotation must therefore
        // come from the new shot: back at (1, 1) and turned 90 degrees for a heading along Y.
        Assert.Same(view, Stage.Renderer.GetEntityView(Fire(Vector.UnitY)));
        Assert.Equal((Vector2.One, 90), (view.Object.Position, MathF.Round(view.BodyTransform.Rotation)));
    }

    [Fact]
    public void AnotherRoomLeavesNothingOfTheLastOne()
    {
        var (hero, monster) = ShowDuel(EntityRank.StageBoss);
        // Held before the next room is shown, so that the listeners of the old battle can be
        // checked afterwards.
        var finished = Stage.Battle;
        Stage.Raise(monster, new EntityHitEvent { Taker = monster, CalculatedDamage = Fixed.One });
        Game.Run(() => Stage.Renderer.CreateEffect(hero, hero, "Shield", Fixed.Zero, willRemoveWithTarget: true));

        // This skirmish names no heroes or monsters, so a fighter, bar, effect or damage text
        // still in the scene would be a leftover.
        Stage.Show(new Skirmish(seed: 2));

        Assert.DoesNotContain(
            Shown<ComponentView>(),
            view => view is EntityView or EffectView or DamageText or EntityBattleUI or BossEntityBattleUI
        );
        Assert.Single(Shown<FormationGrid>());
        Assert.False(finished.EventPublisher.HasListeners<EntityHitEvent>());
        Assert.False(finished.EventPublisher.HasListeners<EntityStateChangedEvent>());
        Assert.False(finished.EventPublisher.HasListeners<EntitySpawnedEvent>());
    }

    [Fact]
    public void AnInvisibleEnemyHasNoBarAndIsHalfSeenOnceTheFightStarts()
    {
        var record = DataBase.GetEntityBase<MonsterBase>("Goblin");
        // Declared before the change, so the shared record is restored when the test ends, also
        // after a failed assertion.
        using var undo = new Undo(() => record.IsInvisibility = false);
        record.IsInvisibility = true;

        ShowDuel();
        Assert.True(Stage.ViewOf("Goblin").IsEntityViewInvisibility);
        // Two fighters but one bar: the hero's.
        Assert.Single(Shown<EntityBattleUI>());
        Stage.Fight();
        Game.Wait(0.3);
        Assert.Equal(0.5f, Stage.ViewOf("Goblin").Figure.Alpha);
    }

    [Fact]
    public void AFloorMarkerFlashesByWhatBefallsItsEntity()
    {
        var record = DataBase.GetEntityBase<MonsterBase>("Goblin");
        using var undo = new Undo(() => record.ResourceCode = record.Code);
        // The marker's type name serves as resource code and must be set before the duel creates
        // the view.
        record.ResourceCode = nameof(FloorHitTester);
        var (_, monster) = ShowDuel();
        var marker = Game.Find<FloorHitTester>()!.BodyTransform.Get<WorldSprite>()!;

        Stage.Raise(monster, new EntityEnergyChangedEvent { CalculatedValue = new Fixed(-3) });
        Assert.Equal(new Color(1, 0, 0, 0.8f), marker.Color);
        Game.Wait(0.1);
        Assert.Equal(new Color(1, 1, 1, 0.1f), marker.Color);
    }

    /// <summary>Puts back a record that a test has changed, as the static data is shared.</summary>
    sealed class Undo(Action action) : IDisposable
    {
        public void Dispose() => action();
    }
}
