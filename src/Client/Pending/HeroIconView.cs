/*
 * An icon view with an empty stack layout. Create adds nothing to the parent, Reinitialize changes
 * nothing, and customTouchedAction is not invoked.
 */
namespace Vantrel;

public sealed class HeroIconView : ComponentView
{
    public static void Create(
        HeroInfo heroInfo,
        CombatPreparer combatPreparer,
        SceneObject parent,
        Action? customTouchedAction
    ) { }

    public void Reinitialize(
        HeroSpawner heroSpawner,
        List<HeroSpawner> teamHeroSpawners,
        CombatPreparer combatPreparer
    ) { }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(HeroIconView view) => Ui.Stack();
}
