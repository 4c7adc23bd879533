/*
 * Draws a projectile as emitters and trails whose timing follows the flight and the shooter.
 * OnCreateView records the template's values once, OnInitializeView derives this shot's values
 * from them, and ReceivedMoveEvent restarts the particles for a new leg. The base class moves the
 * object, so sorting comes after its update.
 */
using Vantrel.Battle.Adjusters;
using Vantrel.Engine.Particles;
using Vantrel.Engine.World;
using Vantrel.Event;
using Vantrel.Framework.Extensions;
using Vantrel.Model.Base;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;

namespace Vantrel.Battle.EntityViews;

/// <summary>A projectile of light: particles and trails, in the colours of its shooter's skin.</summary>
public sealed class ParticleProjectileEntityView : ProjectileEntityView
{
    const float TrailInSeconds = 0.1f;

    ParticleEmitter[] bodyParticleSystem = [];
    (Trail Trail, float Seconds)[] bodyTrailRenderers = [];
    AttackSpeedParticle[] attackSpeedParticles = [];
    SortedRenderers renderers = null!;
    ParticleSkinChanger? skinChanger;
    ParticleLineChanger? lineChanger;

    /// <summary>Emitters whose particles live as long as a leg of the flight.</summary>
    public IReadOnlyList<ParticleEmitter> AllLifeTimeParticleSystem { get; init; } = [];

    /// <summary>Emitters that are hastened by the shooter's attack speed.</summary>
    public IReadOnlyList<ParticleEmitter> AllAttackSpeedTimeParticleSystem { get; init; } = [];

    protected override void OnCreateView()
    {
        base.OnCreateView();
        bodyParticleSystem = [.. BodyTransform.FindAll<ParticleEmitter>(includeInactive: true)];
        // The trail's length is taken down here, before MoveTrailIn shortens it, so that there is
        // a full value to return to.
        bodyTrailRenderers =
        [
            .. BodyTransform.FindAll<Trail>(includeInactive: true).Select(trail => (trail, trail.Seconds)),
        ];
        attackSpeedParticles =
        [
            .. AllAttackSpeedTimeParticleSystem.Select(emitter => new AttackSpeedParticle(
                emitter,
                emitter.Drift,
                emitter.Lifetime
            )),
        ];
        renderers = new SortedRenderers(Object);
        skinChanger = Object.Get<ParticleSkinChanger>();
        lineChanger = Object.Get<ParticleLineChanger>();
    }

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        foreach (var (trail, seconds) in bodyTrailRenderers)
            StartRoutine(MoveTrailIn(trail, seconds));

        // Falls back to 1 without an owner, without combat values or at a speed not above zero,
        // which also keeps the division below from dividing by zero.
        float attackSpeed =
            General.Owner?.Combat is { } combat && combat.AttackSpeed > 0 ? combat.AttackSpeed : Fixed.One;
        // Speed and lifetime change inversely, so the particles still cover the same distance. At
        // attack speed 2, a drift of 0.5 over 0.22 seconds becomes 1 over 0.11 seconds.
        foreach (var (emitter, velocity, lifeTime) in attackSpeedParticles)
            (emitter.Drift, emitter.Lifetime) = (velocity * attackSpeed, lifeTime * (1 / attackSpeed));

        skinChanger?.SetSkin(FindShootersSkin(General.Owner));
        lineChanger?.SetParticleLine(Entity, BodyTransform);
    }

    protected override void OnUpdateView()
    {
        base.OnUpdateView();
        renderers.SortInFrontOf(Object.WorldPosition);
    }

    protected override void ReceivedMoveEvent(EntityMoveEvent moveEvent)
    {
        if (bodyParticleSystem.Length == 0)
            return;

        foreach (var emitter in bodyParticleSystem)
        {
            emitter.Clear();
            emitter.Play();
        }
        // Spreads the particles' life over the leg: a leg estimated at 0.4 seconds gives them 0.4
        // seconds.
        foreach (var emitter in AllLifeTimeParticleSystem)
            emitter.Lifetime = (float)moveEvent.EstimatedTime;
        SetRotation(moveEvent.Destination.ToVector2(), moveEvent.Departure.ToVector2());
        Flip();
        lineChanger?.SetParticleLine(Entity, BodyTransform);
    }

    /// <summary>
    /// Taking the absolute value first makes repeated calls harmless: 1.5 with side -1 becomes
    /// -1.5, and stays -1.5 the next time.
    /// </summary>
    protected override void Face(int side) =>
        BodyTransform.Scale = BodyTransform.Scale with { X = side * Math.Abs(BodyTransform.Scale.X) };

    /// <summary>
    /// Climbs the chain of owners until it meets a hero or a monster, so a shot from something
    /// summoned takes its summoner's skin. A missing owner or spawner ends the climb with the
    /// normal skin. The chain must not loop.
    /// </summary>
    static string FindShootersSkin(Entity? owner) =>
        owner?.Spawner switch
        {
            null => SkinNames.Normal,
            HeroSpawner spawner => SkinNames.OfHeroParticles(spawner.Hero),
            MonsterSpawner => SkinNames.OfMonster(owner.General.Grade != 1, owner.General.Rank != EntityRank.Normal),
            _ => FindShootersSkin(owner.General.Owner),
        };

    /// <summary>Keeps the trail from starting inside the shooter.</summary>
    static IEnumerable<Wait> MoveTrailIn(Trail trail, float seconds)
    {
        // The trail is hidden for 0.1 seconds, then shown at a length of 0.1 seconds, and gets its
        // full length 0.2 seconds after the start.
        trail.Seconds = TrailInSeconds;
        trail.SetActive(false);
        yield return Wait.ScaledSeconds(TrailInSeconds);
        trail.SetActive(true);
        yield return Wait.ScaledSeconds(TrailInSeconds);
        trail.Seconds = seconds;
    }

    /// <summary>An emitter with the values of its template, so that reuse does not compound the scaling.</summary>
    sealed record AttackSpeedParticle(ParticleEmitter Emitter, Vector2 Velocity, Spread LifeTime);
}
