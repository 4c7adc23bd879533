/*
 * Shows a marker on the floor and recolours it for a moment when its entity is hit or its energy
 * changes. OnActiveView ties one handler to both events; OnBattleEvent drops those of other
 * entities and picks a colour, and Flash sets it and schedules the return to the default. The tile
 * is placed in OnInitializeView and is not moved here afterwards.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Engine.World;
using Vantrel.Event;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Battle.Components;
using Vantrel.UI.Styling;

namespace Vantrel.Battle.EntityViews;

/// <summary>A tile on the floor that flashes when its entity is hit or healed: it shows how far a skill reaches.</summary>
public sealed class FloorHitTester : EntityView
{
    const float FlashSeconds = 0.1f;

    static readonly Color DefaultColor = new(1, 1, 1, 0.1f);
    static readonly Color HitColor = new(1, 1, 1, 0.8f);
    static readonly Color PositiveEnergyColor = new(0, 1, 0, 0.8f);
    static readonly Color NegativeEnergyColor = new(1, 0, 0, 0.8f);

    WorldSprite spriteRenderer = null!;

    protected override void OnInitializeView()
    {
        spriteRenderer.Color = DefaultColor;
        Object.Position = General.Position.ToVector2();
    }

    protected override void OnActiveView(bool active)
    {
        Events.SetActiveEvent<EntityHitEvent>(active, OnBattleEvent);
        Events.SetActiveEvent<EntityEnergyChangedEvent>(active, OnBattleEvent);
    }

    [Template(TemplatePath.Entity)]
    static SceneObject Layout(FloorHitTester view)
    {
        view.spriteRenderer = WorldSprite.Create(Skins.BarFill, SortingLayer.Shadow, FloorOrder.Marker);
        view.spriteRenderer.Size = Vector2.One;
        // EntityView.OnCreateView looks the body up by this name and logs an error when it is
        // missing.
        return new SceneObject().Holding(view.spriteRenderer.Object.Named(BodyName));
    }

    void OnBattleEvent(object sender, EventArgs args)
    {
        if (sender != Entity)
            return;

        // A hit flashes white whatever its amount. A change of 5 flashes green and one of -5 red,
        // while a change of zero shows nothing.
        if (args is EntityHitEvent)
            Flash(HitColor);
        else if (args is EntityEnergyChangedEvent change && change.CalculatedValue != Fixed.Zero)
            Flash(change.CalculatedValue > 0 ? PositiveEnergyColor : NegativeEnergyColor);
    }

    void Flash(Color color)
    {
        spriteRenderer.Color = color;
        this.RunScaledAfter(FlashSeconds, () => spriteRenderer.Color = DefaultColor);
    }
}
