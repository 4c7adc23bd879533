/*
 * A view laid out as an empty row; UpdateUIWithDisableDamageBar reads none of its arguments and
 * leaves the row as built.
 */
namespace Vantrel;

public sealed class DamageMeterView : ComponentView
{
    public void UpdateUIWithDisableDamageBar(
        HeroSpawner heroSpawner,
        List<HeroSpawner> teamHeroSpawners,
        double totalDamageMax,
        CombatPreparer combatPreparer
    ) { }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DamageMeterView view) => Ui.Row();
}
