using SkiaSharp;
using Vantrel.Engine.Drawing;
using Vantrel.Event;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.Battle.Hud;

/// <summary>
/// Life, armour and shield side by side in one bar, followed by a pale chunk for the latest damage, which melts away.
/// </summary>
public sealed class EntityEnergyBarUI : Renderer
{
    const float MAXDamageProgressTime = 0.1f;
    const float ShrinkRate = 0.25f;
    const float Rim = 4;

    static readonly Color EnemyLifeColor = Color.FromBytes(233, 18, 0);
    static readonly Color ArmorColor = CreatureHelper.GetColor(Combat.EnergyType.Armor);
    static readonly Color ShieldColor = CreatureHelper.GetColor(Combat.EnergyType.Shield);
    static readonly Color Shine = Color.White.WithAlpha(0.3f);

    Entity? entity;
    Color lifeColor;
    float progress;
    float waitingTimer;

    /// <summary>The energy that the chunk stands for. It is never more than what remains.</summary>
    public float CumulativeDamage { get; private set; }

    Combat Combat => entity!.Combat!;

    float Remaining => Combat.Life + Combat.Armor + Combat.Shield;

    /// <summary>What the whole bar stands for. A shield or armour beyond its maximum widens it.</summary>
    public float Capacity =>
        (float)Combat.LifeMax
        + Math.Max((float)Combat.ShieldMax, Combat.Shield)
        + Math.Max((float)Combat.ArmorMax, Combat.Armor);

    /// <summary>Binds the bar to an entity that has combat values.</summary>
    public void Initialize(Entity owner)
    {
        entity = owner;
        lifeColor =
            owner.General.Team == General.TeamType.Red
                ? EnemyLifeColor
                : CreatureHelper.GetColor(Combat.EnergyType.Life);
        (CumulativeDamage, progress, waitingTimer) = (0, 0, 0);
    }

    /// <summary>Adds or drops the listeners for the entity's hits and other changes of energy.</summary>
    public void Listen(bool active)
    {
        var events = entity!.BattleController.EventPublisher;
        events.SetActiveEvent<EntityHitEvent>(active, OnBattleEvent);
        events.SetActiveEvent<EntityEnergyChangedEvent>(active, OnBattleEvent);
    }

    public void UpdateEnergyType(EntityHitEvent hitEvent)
    {
        var room = Capacity - (Remaining + CumulativeDamage + (float)hitEvent.CalculatedDamage);
        // Sums of single precision miss an exact fit by a hair, which must not count as an overflow.
        SetDamageProgress(room < -Capacity * 1e-5f ? room : (float)hitEvent.CalculatedDamage);
    }

    /// <summary>Takes from the chunk what no longer fits in the bar.</summary>
    public void UpdateEnergyType()
    {
        var room = Capacity - (Remaining + CumulativeDamage);
        if (room < 0)
            SetDamageProgress(room);
    }

    protected override void OnFrame()
    {
        if (waitingTimer > 0)
            waitingTimer -= Time.Delta;
        else if (progress >= 1 || CumulativeDamage <= 0)
            (CumulativeDamage, progress) = (0, 0);
        else if (Time.Delta > 0)
        {
            progress += ShrinkRate * Time.Delta;
            CumulativeDamage = float.Lerp(CumulativeDamage, 0, Ease.Clamp01(progress));
        }
    }

    protected override void Draw(in DrawContext context)
    {
        var frame = Object.LocalBox.ToSkia();
        context.Canvas.DrawRoundRect(frame, frame.Height / 2, frame.Height / 2, context.Fill(Theme.Ink));
        if (entity is null || Capacity <= 0)
            return;

        // Each part is drawn from the left end, the longest first, which rounds them all without a clip.
        var track = SKRect.Inflate(frame, -Rim, -Rim);
        var remaining = Remaining;
        if (CumulativeDamage > 0)
            DrawPart(context, track, remaining + CumulativeDamage, Theme.Text);
        if (Combat.Shield > 0)
            DrawPart(context, track, remaining, ShieldColor);
        if (Combat.Armor > 0)
            DrawPart(context, track, Combat.Life + Combat.Armor, ArmorColor);
        DrawPart(context, track, Combat.Life, lifeColor);
        DrawPart(context, track with { Bottom = track.Top + track.Height * 0.4f }, remaining, Shine);
    }

    void DrawPart(in DrawContext context, SKRect track, float energy, Color color)
    {
        var part = track with { Right = track.Left + track.Width * Ease.Clamp01(energy / Capacity) };
        context.Canvas.DrawRoundRect(part, track.Height / 2, track.Height / 2, context.Fill(color));
    }

    void OnBattleEvent(object sender, EventArgs args)
    {
        if (sender != entity)
            return;

        if (args is EntityHitEvent hit)
            UpdateEnergyType(hit);
        else if (args is EntityEnergyChangedEvent { EnergyType: not Combat.EnergyType.SkillCool })
            UpdateEnergyType();
    }

    void SetDamageProgress(float change)
    {
        var changed = CumulativeDamage + change;
        if (progress <= 0)
            waitingTimer = Math.Min(CumulativeDamage / Capacity, MAXDamageProgressTime);
        else if (changed > 0)
            progress *= CumulativeDamage / changed;

        CumulativeDamage = Math.Min(changed, Remaining);
        if (CumulativeDamage <= 0)
            (CumulativeDamage, progress) = (0, 0);
    }
}
