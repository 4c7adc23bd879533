namespace Vantrel;

public static class HeroPanel
{
    public static void Push(SceneObject parent, HeroInfo heroInfo, CombatPreparer combatPreparer) { }
}
