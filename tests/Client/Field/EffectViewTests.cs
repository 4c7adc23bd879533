/*
 * Drives effect views on the staged field and checks when they appear, follow, turn, scale and
 * vanish. The first three tests show a duel, raise a play event through Play and inspect the
 * effect views found in the scene after timed waits. Because those lookups cover the whole scene,
 * one effect must be gone before the next is measured. The last test calls the scale and line
 * adjusters directly on an emitter it builds itself.
 */
using Vantrel.Battle.Adjusters;
using Vantrel.Battle.EffectViews;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Particles;
using Vantrel.Event;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using static Vantrel.Model.Battle.Components.General;

namespace Vantrel.Tests.Screens.Field;

public sealed class EffectViewTests : FieldTest
{
    [Fact]
    public void AnEffectEndsByItsTimeItsParticlesOrItsMotion()
    {
        var (hero, _) = ShowDuel();
        (string Code, double Duration, double Lasts)[] cases =
        [
            ("Shield", 1, 0.9),
            ("HitMelee", 0, 0.1),
            ("ChaosOfTowerResurrectionWing", 0, 1.4),
        ];
        // Each case runs twice, so the second round also covers effects that were shown and ended
        // before. Shield, with a duration of 1, is still there at 0.9 and gone by 1.3.
        foreach (var (code, duration, lasts) in cases.Concat(cases))
        {
            Play(hero, hero, code, duration);
            Game.Wait(lasts);
            Assert.Single(Shown<EffectView>());
            Game.Wait(0.4);
            Assert.Empty(Shown<EffectView>());
        }
    }

    [Fact]
    public void ALastingEffectFollowsItsTargetUntilItsBoardOrItsTargetGoes()
    {
        var (hero, monster) = ShowDuel();
        Play(hero, monster, "Burn", withBoard: true);
        Play(hero, monster, "Stun", withTarget: true);
        Game.Run(() => monster.General.Position = new Vector(9.0, 3.0)).Wait(5);
        Assert.Equal(
            [new Vector2(9, 3), new Vector2(9, 3)],
            Shown<EffectView>().Select(effect => effect.Object.WorldPosition)
        );

        // The board belongs to the sender, so the monster's event removes nothing. The hero's ends
        // Burn and leaves Stun, which waits for its target's death.
        Stage.Raise(monster, new EntityNodeBoardChangedEvent { Code = "Board" });
        Assert.Equal(2, Shown<EffectView>().Count);
        Stage.Raise(hero, new EntityNodeBoardChangedEvent { Code = "Board" });
        Assert.Equal("Stun", Assert.Single(Shown<EffectView>()).EffectEvent.Code);
        SetState(monster, StateType.Dead);
        Assert.Empty(Shown<EffectView>());

        Play(monster, hero, "Burn", withBoard: true);
        Game.Run(() => Stage.Battle.RemoveEntity(hero));
        Assert.Empty(Shown<EffectView>());
    }

    [Fact]
    public void ACutFacesAsItsSenderAndACoatFitsItsTarget()
    {
        var (hero, giant) = ShowDuel(EntityRank.GiantElite);
        float WidthOf(Entity sender, Entity target, string code)
        {
            Play(sender, target, code, duration: 0.2);
            var width = Assert.Single(Shown<EffectView>()).BodyTransform.Scale.X;
            // Waiting 0.3 outlasts the duration of 0.2, so the next call finds a single view
            // again.
            Game.Wait(0.3);
            return width;
        }

        Assert.Equal([-1, 1], new[] { WidthOf(giant, hero, "Slash"), WidthOf(hero, giant, "Slash") });
        giant.General.Scale = new Fixed(3);
        Assert.True(WidthOf(hero, giant, "Frozen") > 1.8f * WidthOf(giant, hero, "Frozen"));
    }

    [Fact]
    public void AdjustersIgnoreSmallChangesAndSurviveALineOfNoLength()
    {
        var emitter = new ParticleEmitter
        {
            Area = Vector2.One,
            Sprite = Sprite.FromDrawing("wide", 300, 150, _ => { }),
        };
        var body = emitter.ToObject();
        var scaler = new ScaleChanger(body, isParticleScale: true);
        scaler.SetScale(2);
        // A step of 0.05 is too small to be applied, so the size stays that of scale 2.
        scaler.SetScale(2.05f);
        Assert.Equal(1.98f, emitter.Size.Max, 3);

        var (hero, _) = ShowDuel();
        var stretcher = new ParticleLineChanger([], [emitter]);
        hero.General.TargetVector = Vector.Zero;
        stretcher.SetParticleLine(hero, body);
        Assert.False(body.IsActive);
        hero.General.TargetVector = new Vector(0.0, 4.0);
        stretcher.SetParticleLine(hero, body);
        // A line of length 4 wakes the body again, and the origin lies at half of it, 2.
        Assert.Equal((true, 4, 2), (body.IsActive, emitter.Area.X, emitter.Origin.X));
    }

    void Play(
        Entity sender,
        Entity target,
        string code,
        double duration = 0,
        bool withBoard = false,
        bool withTarget = false
    ) =>
        Stage.Raise(
            sender,
            new EntityPlayEffectEvent(target, code, new Fixed(duration), "Board", withBoard, withTarget)
        );
}
