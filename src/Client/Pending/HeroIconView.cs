namespace Vantrel;

public sealed class HeroIconView : ComponentView
{
    public static void Create(
        HeroInfo heroInfo,
        CombatPreparer combatPreparer,
        SceneObject parent,
        Action? customTouchedAction
    ) { }
}
