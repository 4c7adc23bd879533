/*
 * Turns battle events about one entity into floating numbers. While the view is active it listens
 * on the battle's shared publisher, and OnBattleEvent drops what other entities send. Hits and
 * dodges start their text there, whereas energy changes go through ShowEnergyChange, which picks
 * the heal or the damage look by sign. Initialize has to supply the view and the text parent
 * first, since OnActiveView already reads the entity.
 */
using Vantrel.Battle.EntityViews;
using Vantrel.Event;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Battle;
using Vantrel.Model.Battle.Components;
using Vantrel.Presentation;

namespace Vantrel.Battle.Hud;

/// <summary>Sits on a creature's view, and sends up a number for each hit, dodge and change of energy.</summary>
public sealed class DamageTextCreator : ComponentView
{
    EntityView entityView = null!;
    SceneObject targetTransform = null!;

    public void Initialize(EntityView view, SceneObject textParent) =>
        Reinitialize(() => (entityView, targetTransform) = (view, textParent));

    protected override void OnActiveView(bool active)
    {
        // One call both adds and drops the handlers, by the value of active, so a new event type
        // needs just one line here.
        var events = entityView.Entity.BattleController.EventPublisher;
        events.SetActiveEvent<EntityHitEvent>(active, OnBattleEvent);
        events.SetActiveEvent<EntityEnergyChangedEvent>(active, OnBattleEvent);
        events.SetActiveEvent<EntityDodgeEvent>(active, OnBattleEvent);
    }

    void OnBattleEvent(object sender, EventArgs args)
    {
        if (sender != entityView.Entity)
            return;

        switch (args)
        {
            // A hit that did no damage matches no case and shows nothing.
            case EntityHitEvent hit when hit.CalculatedDamage > 0:
                CreateText()
                    .StartDamageAnimation(
                        hit.CalculatedDamage,
                        entityView,
                        SkillHelper.GetDisplayColor(hit.Element),
                        hit.IsCritical
                    );
                break;
            case EntityDodgeEvent dodge:
                CreateText()
                    .StartTextAnimation(Local.Format("MISS"), entityView, SkillHelper.GetDisplayColor(dodge.Element));
                break;
            // Skill charge travels as an energy too, and is left out so that its changes raise no
            // numbers.
            case EntityEnergyChangedEvent { EnergyType: not Combat.EnergyType.SkillCool } change:
                ShowEnergyChange(change.EnergyType, change.ChangedValue);
                break;
        }
    }

    void ShowEnergyChange(Combat.EnergyType energy, Fixed amount)
    {
        // Changes from -1 to 1, both included, show nothing. A change of 5 rises as a heal of 5,
        // and one of -5 is negated into damage of 5.
        if (amount > 1)
            CreateText().StartHealAnimation(amount, entityView, CreatureHelper.GetColor(energy));
        else if (amount < -1)
            CreateText()
                .StartDamageAnimation(
                    0 - amount,
                    entityView,
                    SkillHelper.GetDisplayColor(Element.None),
                    isCritical: false
                );
    }

    DamageText CreateText() => CreateView<DamageText>(TemplatePath.Battle, targetTransform);
}
