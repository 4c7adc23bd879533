/*
 * Push does not invoke closedAction, so callers must not wait for it.
 */
namespace Vantrel;

public static class EquipBoxOpenerPanel
{
    public static void Push(
        SceneObject parent,
        CustomItemCode equipBoxCode,
        MarketProductBase? marketProductBase,
        Action? closedAction
    ) { }
}
