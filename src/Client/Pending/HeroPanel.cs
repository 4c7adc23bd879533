/*
 * The Push overloads accept a HeroInfo, with or without a team, or a HeroSpawner with its team;
 * each returns without touching the parent.
 */
namespace Vantrel;

public static class HeroPanel
{
    public static void Push(
        SceneObject parent,
        HeroInfo heroInfo,
        List<HeroInfo> team,
        CombatPreparer combatPreparer
    ) { }

    public static void Push(
        SceneObject parent,
        HeroSpawner spawner,
        List<HeroSpawner> team,
        CombatPreparer combatPreparer
    ) { }

    public static void Push(SceneObject parent, HeroInfo heroInfo, CombatPreparer combatPreparer) { }
}
