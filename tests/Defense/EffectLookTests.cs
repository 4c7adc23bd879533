/*
 * Drives an offline match and checks how hits, particles, coins and effects look in it. A test
 * brings the match to battle where it needs one, changes the scene inside `game.Run`, lets time
 * pass with `Wait`, and then reads what the animators and objects show. The flash is checked in
 * two ways: from the animator's `FillShown`, and by drawing a figure into a bitmap and counting
 * its pixels. For the second way, ShowsOverlay first poses the figure and OpaquePixels then
 * counts, so the pose must be set before the count. xUnit builds a new instance per test case, so
 * no match is shared between them, and Dispose ends it.
 */
using SkiaSharp;
using Vantrel.DefenseMode.Entities;
using Vantrel.DefenseMode.Entities.Animation;
using Vantrel.DefenseMode.Entities.Buffs;
using Vantrel.DefenseMode.Framework;
using Vantrel.DefenseMode.Hud;
using Vantrel.DefenseMode.Visuals;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Figures;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Engine.World;
using Vantrel.Model.Base.DefenseMode;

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
        // Kept for the failure message alone, which tells how much scaled time really passed since
        // the hit.
        var hitAt = Time.Scaled;
        game.Run(monster.ShowHitEffect).Wait(0.05);
        Assert.True(monster.FillShown >= 1, $"fill {monster.FillShown} after {Time.Scaled - hitAt} s");
        game.Wait(0.3);
        // The upper bound of 0.99 shows that the fill has begun to fall from full white, not that
        // it is gone.
        Assert.InRange(monster.FillShown, 0, 0.99f);
    }

    /// <summary>A boss is under fire every moment: its flash stays short of white, so that it is always seen.</summary>
    [Fact]
    public void AHitBossIsWhitenedOnlyPartlyAndFadesBack()
    {
        var game = field.UntilBattle().Game;
        var wave = FirstWaveOf(MonsterType.Boss);
        MonsterAnimator boss = null!;
        // Made straight from a data row, so the test need not play on until a boss wave comes.
        game.Run(() =>
            boss = (MonsterAnimator)field.Match.EntityManager.CreateMonster(wave, EntityType.Monster).Animator
        );
        game.Run(boss.ShowHitEffect).Wait(0.05);
        Assert.InRange(boss.FillShown, 0.3f, 0.6f);
        game.Wait(0.3);
        Assert.InRange(boss.FillShown, 0, 0.3f);
    }

    /// <summary>A burst of hits on one monster, and on its neighbours in a row: no two numbers still rising meet, so
    /// neither do they read as one number, nor neighbours as one long one.</summary>
    [Fact]
    public void TheNumbersOfABurstOfHitsStandApart()
    {
        var game = field.UntilBattle().Game;
        var wave = FirstWaveOf(MonsterType.Normal);
        var layer = field.Match.EffectManager!.Object;
        // All twelve hits land within one call, with no time passing between them, so the numbers
        // start out together and have the least room to part.
        game.Run(() =>
        {
            // ToList matters here: the query creates monsters as it is read, so reading it a
            // second time would create three more.
            var row = Enumerable
                .Range(0, 3)
                .Select(_ => field.Match.EntityManager.CreateMonster(wave, EntityType.Monster))
                .ToList();
            // Sets the three monsters 0, 0.6 and 1.2 units to the right of the first one, which
            // itself stays in place.
            foreach (var (place, monster) in row.Index())
                monster.Object.Position = row[0].Object.Position + new Vector2(0.6f * place, 0);
            foreach (var monster in row)
            {
                for (var hit = 0; hit < 4; hit++)
                    monster.TakeDamageView(200);
            }
        });
        // Takes the numbers still on show that read 200, which leaves out any other damage dealt
        // in the battle. The boxes are shrunk by 0.01 so that two that merely touch do not count
        // as overlapping.
        var shown = layer
            .FindAll<DamageEffect>()
            .Where(effect => effect.Object.IsActiveInTree && effect.Shown == "200")
            .Select(effect => effect.Footprint.Inflate(-0.01f))
            .ToList();
        Assert.Equal(12, shown.Count);
        // A box overlaps itself, so exactly one match per box means that it meets none of the
        // others.
        Assert.All(shown, box => Assert.Single(shown, box.Overlaps));
    }

    /// <summary>
    /// Draws the same pose before and after the hit, within a single `Run`, so that no time passes
    /// to move the attack on or to fade the flash between the two counts.
    /// </summary>
    [Fact]
    public void AHitWhitensWhatLiesOverTheMonsterAsWellAsItsBody()
    {
        var game = field.UntilBattle().Game;
        game.Run(() =>
        {
            // A monster that swings a weapon: the blow's trail lies over its body for part of the attack. A boss's
            // flash stays short of white.
            var armed = DatabaseManager
                .Data.DefenseWaveBases.Values.Where(row => row.MonsterType != MonsterType.Boss)
                .DistinctBy(row => row.Code)
                .First(row => ShowsOverlay(Vantrel.Art.Figures.FigureCatalog.Create(row.Code)));
            var monster = field.Match.EntityManager.CreateMonster(armed, EntityType.Monster);
            var animator = (MonsterAnimator)monster.Animator;
            var figure = animator.Object.Find<FigureRenderer>()!.Figure!;
            // This call is needed for more than its answer: it leaves the live figure at the
            // moment of its attack when the overlay covers the most, and the counts below rely on
            // that pose.
            Assert.True(ShowsOverlay(figure), armed.Code);

            // The trail is drawn white already: a fill of another colour shows where the flash reaches.
            figure.FillColor = Color.Blue;
            var (before, beforeFilled) = OpaquePixels(figure, FigureLayers.Overlay);
            animator.ShowHitEffect();
            var (after, afterFilled) = OpaquePixels(figure, FigureLayers.Overlay);
            // The overlay has to cover something and hold no blue yet, otherwise the equal counts
            // after the hit would prove nothing.
            Assert.True(before > 0 && beforeFilled == 0, $"{beforeFilled} of {before} blue before the hit");
            Assert.Equal(after, afterFilled);
            var body = OpaquePixels(figure, FigureLayers.Body);
            Assert.Equal(body.Count, body.Filled);
        });
    }

    /// <summary>Moves the figure's attack to where the most lies over its body, if anything ever does.</summary>
    static bool ShowsOverlay(Figure figure)
    {
        // Plays the attack so that there is a current motion whose length can be read and which
        // Seek can move through.
        figure.Player.Play("skill1");
        var length = figure.Player.Current!.Motion.Duration;
        var (most, mostAt) = (0, 0f);
        // Samples the motion in steps of a fortieth, from its start up to but not including its
        // end. A motion of length zero gives no samples, and the answer is then false.
        for (var at = 0f; at < length; at += length / 40)
        {
            figure.Player.Seek(at);
            // The cheap bounds check comes first, so nothing is drawn for a moment without an
            // overlay. The strict comparison keeps the earliest of several equal moments.
            if (
                !figure.GetBounds(FigureLayers.Overlay).IsEmpty
                && OpaquePixels(figure, FigureLayers.Overlay).Count > most
            )
                (most, mostAt) = (OpaquePixels(figure, FigureLayers.Overlay).Count, at);
        }
        // The loop leaves the figure at its last sample, so it is moved back to the best one for
        // the caller. If no overlay was found, that is the start of the motion.
        figure.Player.Seek(mostAt);
        return most > 0;
    }

    /// <summary>The pixels a layer covers at full strength, and how many of them are wholly the fill's blue.</summary>
    static (int Count, int Filled) OpaquePixels(Figure figure, FigureLayers layers)
    {
        var bounds = figure.GetBounds(layers);
        // The bitmap is 8 pixels larger than the bounds, which leaves a margin of about 4 on every
        // side and makes up for the fractions that the casts cut off.
        using var bitmap = new SKBitmap((int)bounds.Width + 8, (int)bounds.Height + 8);
        using var canvas = new SKCanvas(bitmap);
        // Clears to transparent, so pixels the figure does not touch have alpha 0 and are skipped
        // below.
        canvas.Clear();
        // Moves the figure's top left corner to (4, 4), wherever its bounds lie, even at negative
        // coordinates.
        canvas.Translate(4 - bounds.Left, 4 - bounds.Top);
        figure.Draw(canvas, layers);
        var (count, filled) = (0, 0);
        foreach (var pixel in bitmap.Pixels)
        {
            // Skips soft edges and see-through parts, whose colour would be a blend and not the
            // fill.
            if (pixel.Alpha < 250)
                continue;
            count++;
            // Allows a few levels of rounding: (3, 4, 252) counts as blue, while (0, 0, 250) does
            // not.
            if (pixel.Red < 5 && pixel.Green < 5 && pixel.Blue > 250)
                filled++;
        }
        return (count, filled);
    }

    [Fact]
    public void TheGateShudersRedWhileHitsKeepComingAndSettlesAfter()
    {
        var game = field.Game;
        var gate = field.Match.EntityManager.Gates[0];
        var look = gate.Object.Find<GateHitLook>()!;
        var render = look.Render;
        // The hits come 0.05 s apart, so the look is read while they are still fresh; the 0.3 s
        // wait further down then outlasts it.
        for (var hit = 0; hit < 4; hit++)
            game.Run(((GateAnimator)gate.Animator).Hit).Wait(0.05);
        Assert.True(look.IsHit);
        Assert.NotEqual(Color.White, render.Color);
        game.Wait(0.3);
        Assert.False(look.IsHit);
        Assert.Equal(Color.White, render.Color);
        // The shudder moves the object by its Shift, which has to return to exactly zero or the
        // gate would stay out of place.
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
            // Both ends of the lifetime range are 1, so all eight particles live one second and
            // half their life falls at 0.5 s, between the checks at 0.3 s and 0.7 s.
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
        // By now 1.9 s have passed, nearly twice the lifetime, so unfrozen particles would be
        // gone.
        Assert.Equal(8, particles.Count);

        game.Run(() =>
        {
            // Switching the carrier off and on within one call is enough to count as a new
            // activation and lift the pause.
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
        // The coin lives in world space and the bar in screen space, so the coin's place is
        // converted before the two are compared.
        var midway = Camera.WorldToScreen(coin.Object.Position);
        game.WaitUntil(() => coin.IsPooling, "the coin's arrival", 2);
        Assert.Equal(gold + 1, field.Match.Gold.Value);
        Assert.False(coin.Object.IsActive);
        Assert.True(
            Vector2.Distance(Camera.WorldToScreen(coin.Object.Position), bar) < 60,
            "the coin lands at the bar"
        );
        // Without this check a coin that was put at the bar at once would pass as well.
        Assert.True(Vector2.Distance(midway, bar) > 60, "the coin flies there");
    }

    /// <summary>
    /// The body's own scale is (0.5, 0.7) and the scale passed in is 3. `isAffectedScale` picks the
    /// passed one, and x turns negative when `isFlip` is set and the effect faces right. So the
    /// first row gives (-3, 3), and the last, which keeps its own scale but may flip, gives (-0.5,
    /// 0.7).
    /// </summary>
    [Theory]
    [InlineData(true, true, EntityDirection.Right, -3, 3)]
    [InlineData(true, true, EntityDirection.Left, 3, 3)]
    [InlineData(false, true, EntityDirection.Right, 3, 3)]
    [InlineData(false, false, EntityDirection.Right, 0.5f, 0.7f)]
    [InlineData(true, false, EntityDirection.Right, -0.5f, 0.7f)]
    public void AnEffectOnAnEntityTakesTheScaleItIsGivenOrItsOwnAndMirrorsOnlyWhenItMay(
        bool isFlip,
        bool isAffectedScale,
        EntityDirection facing,
        float x,
        float y
    )
    {
        var game = field.UntilBattle().Game;
        var gate = field.Match.EntityManager.Gates[0];
        SkillParticleEffect effect = null!;
        game.Run(() =>
        {
            var body = new SceneObject("Body") { Scale = new Vector2(0.5f, 0.7f) };
            effect = new SkillParticleEffect
            {
                bodyTransform = body,
                isFlip = isFlip,
                isAffectedScale = isAffectedScale,
            };
            new SceneObject("Look").With(effect).Holding(body).SetParent(field.Match.EntityManager.Object);
            effect.Initialize(gate, 3, 0, facing);
        });
        Assert.Equal(new Vector2(x, y), effect.bodyTransform.Scale);
        Assert.Equal(gate.Object.WorldPosition, effect.Object.WorldPosition);
    }

    /// <summary>
    /// The first stun would end at 2 s. Renewed at 1 s for 2 s more, it ends at 3 s, so the mark
    /// should go at 3.5 s. It is checked at 3.3 s, when it must still show, and at 3.7 s, when it
    /// must be gone.
    /// </summary>
    [Fact]
    public void AStunRenewedMidwayKeepsItsMarkUntilHalfASecondAfterItsNewEnd()
    {
        var game = field.UntilBattle().Game;
        game.WaitUntil(() => field.Match.EntityManager.Monsters.Count > 0, "a monster", 20);
        var monster = field.Match.EntityManager.Monsters[0];
        // Raises the hit point limit, and the negative damage below then heals up to it, so that
        // the heroes' fire does not kill the monster while its mark is being watched.
        monster.Info.Status.MaxHp = 100_000;
        game.Run(() =>
        {
            monster.TakeDamage(-100_000);
            monster.AddBuff(new Stun(2));
        });
        var mark = monster.EffectTransform.Find<BuffParticleEffect>()!;
        game.Wait(1).Run(() => monster.AddBuff(new Stun(2)));
        // The renewal has to extend the mark already there, not put a second one in its place.
        Assert.Same(mark, monster.EffectTransform.Find<BuffParticleEffect>());
        game.Wait(2.3);
        Assert.True(mark.Object.IsActiveInTree, "the mark went before the renewed stun's end");
        game.Wait(0.4);
        // Being switched off or no longer hanging on this monster both count as gone.
        Assert.False(mark.Object.IsActiveInTree && mark.Object.Parent == monster.EffectTransform);
    }

    /// <summary>
    /// Takes the first matching row in the data's order, and throws if there is none of that type.
    /// </summary>
    static DefenseWaveBase FirstWaveOf(MonsterType type) =>
        DatabaseManager.Data.DefenseWaveBases.Values.First(row => row.MonsterType == type);
}
