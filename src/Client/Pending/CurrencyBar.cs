/*
 * A bar view laid out as a single block. TryGetPocketPosition answers false with a default
 * position, so callers must test the result first.
 */
namespace Vantrel;

public sealed class CurrencyBar : ComponentView
{
    public void UpdateTimerBar(float fill, Color color) { }

    public bool TryGetPocketPosition(ICurrencyItem item, out Vector2 position)
    {
        position = default;
        return false;
    }

    public void PushBarType(BarType type) { }

    public void PopBarType() { }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CurrencyBar view) => Ui.Block(Theme.Deep);
}
