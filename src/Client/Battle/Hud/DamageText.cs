using Vantrel.Battle.EntityViews;
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Helper;

namespace Vantrel.Battle.Hud;

/// <summary>A floating number or "MISS". It moves and ages in game time, and so stands still in a pause.</summary>
public sealed partial class DamageText : ComponentView
{
    const string CriticalDamageId = "CriticalDamageId";
    const string DamageId = "DamageId";
    const string EnergyChangeId = "EnergyChangeId";
    const float LifeSeconds = 2;
    const float ScatterShare = 0.125f;
    const float DropDistance = 50;
    const float RiseDelay = 0.08f;
    const float RiseSeconds = 0.2f;
    const float RiseSpeed = 8.5f * Screen.PixelsPerUnit;
    const float HoldSeconds = 0.55f;
    const float LineHeight = 60;
    const float BurstGap = 16;
    const float DriftDelay = 0.5f;
    const float DriftSeconds = 1;
    const float FastestDrift = 2.5f * Screen.PixelsPerUnit;

    static readonly Vector2[] Steps =
    [
        new(0, 0),
        new(0, -1),
        new(0, 1),
        new(1, 0),
        new(-1, 0),
        new(1, -1),
        new(-1, -1),
        new(1, 1),
        new(-1, 1),
        new(0, 2),
    ];

    StateAnimator animator = null!;
    Label text = null!;
    SceneObject criticalObject = null!;
    Box place;
    double heldUntil;

    public enum TextType
    {
        Damage,
        Heal,
        Dodge,
    }

    public override bool AllowsPooling => true;

    float ShownScale => criticalObject.IsActive ? CriticalScale : PlainScale;

    public void StartDamageAnimation(Fixed damage, EntityView entityView, Color color, bool isCritical)
    {
        SetPosition(entityView, TextType.Damage);
        Show(damage.ToShortString(), color, isCritical ? CriticalDamageId : DamageId);
        DropAndRise();
    }

    public void StartHealAnimation(Fixed damage, EntityView entityView, Color color)
    {
        var scatter = SetPosition(entityView, TextType.Heal);
        Show(damage.ToShortString(), color, EnergyChangeId);
        var heading = scatter.Length() > 1e-5f ? Vector2.Normalize(scatter) : Vector2.Zero;
        StartRoutine(Move(DriftDelay, DriftSeconds, heading * FastestDrift * VisualRandom.Value));
    }

    public void StartTextAnimation(string animationText, EntityView entityView, Color color)
    {
        SetPosition(entityView, TextType.Dodge);
        Show(animationText, color, DamageId);
        DropAndRise();
    }

    /// <summary>Places the text over a body, and answers how far chance moved it, in canvas units.</summary>
    public Vector2 SetPosition(EntityView entityView, TextType textType)
    {
        var body = entityView.BodyRenderRect;
        var height = (float)body.Top * (textType == TextType.Heal ? 0.5f : 0.8f);
        var scatter = VisualRandom.InsideUnitCircle * (float)body.Width * ScatterShare;
        Object.WorldPosition = entityView.Object.WorldPosition + Vector2.UnitY * height + scatter;
        return scatter * Screen.PixelsPerUnit;
    }

    protected override void OnActiveView(bool active)
    {
        if (!active)
        {
            Assets.ReleaseInstance(this);
            return;
        }

        Object.Opacity = 0;
        Object.MoveToLast();
        this.RunScaledAfter(LifeSeconds, () => Assets.ReleaseInstance(this));
    }

    void Show(string content, Color color, string trigger)
    {
        (text.Text, text.Color) = (content, color);
        criticalObject.SetActive(trigger == CriticalDamageId);
        animator.SetTrigger(trigger);
    }

    /// <summary>Steps to the nearest place that no other rising number holds, if there is one.</summary>
    void StepAside()
    {
        var others = Object.Parent!.Children.Select(child => child.Get<DamageText>()).OfType<DamageText>();
        var held = others
            .Where(other => other != this && other.heldUntil > Time.Scaled)
            .Select(other => other.place)
            .ToList();
        // The gap keeps neighbours from reading as one long number.
        var wanted = Box.Around(
            Object.Position,
            new Vector2(text.PreferredWidth, LineHeight) * ShownScale + new Vector2(BurstGap)
        );
        place = Steps
            .Select(step => Box.Around(wanted.Center + step * wanted.Size, wanted.Size))
            .FirstOrDefault(box => !held.Any(other => box.Inflate(-1).Overlaps(other)), wanted);
        heldUntil = Time.Scaled + HoldSeconds;
        Object.Position = place.Center;
    }

    void DropAndRise()
    {
        StepAside();
        Object.Position -= Vector2.UnitY * DropDistance;
        StartRoutine(Move(RiseDelay, RiseSeconds, Vector2.UnitY * RiseSpeed));
    }

    IEnumerable<Wait> Move(float delay, float seconds, Vector2 velocity)
    {
        yield return Wait.ScaledSeconds(delay);
        for (var left = seconds; left > 0; left -= Time.Delta)
        {
            Object.Position += velocity * Math.Min(Time.Delta, left);
            yield return Wait.NextFrame;
        }
    }
}
