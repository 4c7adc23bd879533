/*
 * Push returns at once, reading neither the spawner nor the preparer.
 */
namespace Vantrel;

public static class MonsterPanel
{
    public static void Push(SceneObject parent, MonsterSpawner monsterSpawner, CombatPreparer combatPreparer) { }
}
