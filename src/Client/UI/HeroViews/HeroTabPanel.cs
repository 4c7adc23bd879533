/*
 * Gives the tabs of the hero panel one way to be opened and to work out the hero's numbers. Push
 * stacks the view named after the tab type and hands it its subject and battle set-up. From these
 * CreateCombat builds a combat, which GetPointTexts turns into two display texts.
 */
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Data;
using Vantrel.Model.Helper;

namespace Vantrel.UI.HeroViews;

/// <summary>One tab of the hero panel.</summary>
public abstract class HeroTabPanel : ComponentView
{
    protected HeroSubject Subject { get; private set; } = null!;

    /// <summary>The battle set-up for which the hero's values are worked out.</summary>
    protected CombatPreparer CombatPreparer { get; private set; } = null!;

    protected Hero Hero => Subject.Hero;

    public static ComponentView Push(
        Type tab,
        SceneObject parent,
        HeroSubject subject,
        CombatPreparer combatPreparer
    ) =>
        ViewStacker.PushView(
            TemplatePath.UI,
            tab.Name,
            parent,
            view =>
            {
                // The cast needs tab to be a class derived from HeroTabPanel; the Type parameter
                // does not enforce this.
                var panel = (HeroTabPanel)view;
                (panel.Subject, panel.CombatPreparer) = (subject, combatPreparer);
            }
        );

    /// <summary>
    /// Asks the subject on each call, so a player's hero gets a newly created spawner, while a
    /// spawner-held hero reuses its own.
    /// </summary>
    protected Combat CreateCombat() => Subject.GetSpawner().CreateCombat(CombatPreparer);

    protected (string Offensive, string Defensive) GetPointTexts(Combat combat)
    {
        combat.CalculatePoints(Hero.HeroBase, Hero.Level, out var offensive, out var defensive);
        return (offensive.ToShortString(hasSign: false), defensive.ToShortString(hasSign: false));
    }
}
