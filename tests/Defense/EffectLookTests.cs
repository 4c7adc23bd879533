using Vantrel.DefenseMode.Effects;
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Animation;
using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Engine.World;

namespace Vantrel.Tests.Defense;

/// <summary>What the field shows of hits and effects: the monsters' flash, the gate's hit, frozen particles, coins.</summary>
public sealed class EffectLookTests : IDisposable
{
    readonly OfflineMatch field = new();

    public void Dispose() => field.Dispose();

    [Fact]
    public void AHitMonsterIsWhollyWhiteForAMomentThenFadesBack()
    {
        var game = field.UntilBattle().Game;
        game.WaitUntil(() => field.Match.EntityManager.Monsters.Count > 0, "a monster", 20);
        var monster = (MonsterAnimator)field.Match.EntityManager.Monsters[0].Animator;
        var hitAt = Time.Scaled;
        game.Run(monster.ShowHitEffect).Wait(0.05);
        Assert.True(monster.FillShown >= 1, $"fill {monster.FillShown} after {Time.Scaled - hitAt} s");
        game.Wait(0.3);
        Assert.InRange(monster.FillShown, 0, 0.99f);
    }

    [Fact]
    public void TheGateShudersRedWhileHitsKeepComingAndSettlesAfter()
    {
        var game = field.Game;
        var gate = field.Match.EntityManager.Gates[0];
        var look = gate.Object.Find<GateHitLook>()!;
        var render = look.Render;
        for (var hit = 0; hit < 4; hit++)
            game.Run(((GateAnimator)gate.Animator).Hit).Wait(0.05);
        Assert.True(look.IsHit);
        Assert.NotEqual(Color.White, render.Color);
        game.Wait(0.3);
        Assert.False(look.IsHit);
        Assert.Equal(Color.White, render.Color);
        Assert.Equal(Vector2.Zero, look.Object.Shift);
    }

    [Fact]
    public void AParticleLimitFreezesItsParticlesAtHalfTheirLifeUntilItIsActivatedAgain()
    {
        var game = field.Game;
        ParticleEmitter particles = null!;
        SceneObject carrier = null!;
        game.Run(() =>
        {
            particles = new ParticleEmitter
            {
                Burst = 8,
                Lifetime = (1, 1),
                Speed = (1, 1),
                PlaysOnEnable = false,
            };
            carrier = new SceneObject("Limited").With(particles).With(new ParticleLimit { Particle = particles });
            carrier.SetParent(field.Match.Object);
        });
        game.Wait(0.3);
        Assert.False(particles.IsPaused);
        game.Wait(0.4);
        Assert.True(particles.IsPaused);
        // Frozen, they outlive their lifetime.
        game.Wait(1.2);
        Assert.Equal(8, particles.Count);

        game.Run(() =>
        {
            carrier.SetActive(false);
            carrier.SetActive(true);
        });
        Assert.False(particles.IsPaused);
    }

    [Fact]
    public void ACoinFliesToTheCurrencyBarAndAddsOneGold()
    {
        var game = field.UntilBattle().Game;
        var gold = field.Match.Gold.Value;
        Gold coin = null!;
        game.Run(() =>
        {
            coin = new Gold();
            new SceneObject("Coin") { Position = Vector2.Zero }
                .With(coin)
                .SetParent(field.Match.Object);
            coin.Initialize(isSingle: true);
            coin.PlayAnimation();
        });
        var bar = DefenseUICanvas.Instance!.CurrencyBar.ScreenBox.Center;
        game.Wait(0.3);
        var midway = Camera.WorldToScreen(coin.Object.Position);
        game.WaitUntil(() => coin.IsPooling, "the coin's arrival", 2);
        Assert.Equal(gold + 1, field.Match.Gold.Value);
        Assert.False(coin.Object.IsActive);
        Assert.True(
            Vector2.Distance(Camera.WorldToScreen(coin.Object.Position), bar) < 60,
            "the coin lands at the bar"
        );
        Assert.True(Vector2.Distance(midway, bar) > 60, "the coin flies there");
    }
}
