/*
 * Shows the reward of one board square in a small slot. Create makes it without an item, and
 * Reinitialize supplies one for OnInitializeView to draw.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.UI.Styling;

namespace Vantrel.UI.Festivals;

/// <summary>One square of the summer board and what it pays.</summary>
public sealed class FestivalSummerBoardView : ComponentView
{
    IItem? item;
    SceneObject contentView = null!;

    public IItem? Item => item;

    public static FestivalSummerBoardView Create(SceneObject parent) =>
        CreateView<FestivalSummerBoardView>(TemplatePath.UI, parent);

    /// <summary>
    /// The inner call passes a lambda, which is no IItem, so it reaches the inherited method and
    /// does not recurse.
    /// </summary>
    public void Reinitialize(IItem? item) => Reinitialize(() => this.item = item);

    protected override void OnInitializeView() => FestivalView.ShowIcon(item, contentView);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(FestivalSummerBoardView view) =>
        Ui.Stack(FestivalKit.Slot(out view.contentView, Sizes.SmallCell)).Background(Skins.Card);
}
