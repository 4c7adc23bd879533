/*
 * Gives the item tests a running game with a well-stocked account and short ways to reach its
 * items, build an icon and open its popup. The driver starts as the instance is created, and since
 * xUnit creates one instance per test, each test gets its own world and Dispose ends it. Icons go
 * to the overlay panel and popups are read from the full cover panel, both on the shared canvas.
 */
using Vantrel.Connection;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.ItemViews;

namespace Vantrel.Tests.Screens.Items;

/// <summary>A rich player in a run, before an empty canvas.</summary>
public abstract class ItemScreenTest : IDisposable
{
    protected const ItemViewStyle Owned = ItemViewStyle.Editable | ItemViewStyle.DetailLink;

    /// <summary>
    /// A point clear of the icons and popups under test; tapping it closes an open popup.
    /// </summary>
    protected static readonly Vector2 Elsewhere = new(1430, 10);

    protected GameDriver Driver { get; } = new GameDriver().OpenInWorld(Account.RichRun);

    protected static Game Game => Client.Game;

    protected static SceneObject Stacker => UICanvas.Instance.DefaultStacker.Transform;

    public void Dispose()
    {
        Driver.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Items of other types are skipped, not an error. The query is lazy and runs when enumerated.
    /// </summary>
    protected static IEnumerable<T> Held<T>(ItemState state = ItemState.None) =>
        Game.GetItemInfos().Where(info => info.HasState(state)).Select(info => info.Item).OfType<T>();

    /// <summary>
    /// Throws if the bag has no equipment of this grade, so the account must supply it.
    /// </summary>
    protected static Equip InBag(EquipGrade grade) => Held<Equip>(ItemState.Bag).First(equip => equip.Grade == grade);

    protected IItemView Icon(IItem? item, ItemViewStyle style = Owned) =>
        Driver.Open(() =>
        {
            // Leaves a single icon on the panel, so a later Find there cannot return an older one.
            Assets.ReleaseChildren(UICanvas.Instance.OverlayPanel);
            return ItemViewFactory.Create(item, UICanvas.Instance.OverlayPanel, style);
        });

    /// <summary>Closes what is open, and taps a new icon of the item.</summary>
    protected T Inspect<T>(IItem item, ItemViewStyle style = Owned)
        where T : Component
    {
        // The tap on Elsewhere runs before Icon is evaluated, so the old popup is gone before the
        // new icon is built and tapped.
        Driver.TapAt(Elsewhere).Tap(Icon(item, style).SceneObject).Settle().WaitFor<T>();
        return UICanvas.Instance.FullCoverPanel.Find<T>()!;
    }

    /// <summary>
    /// A part under an inactive parent counts as hidden even if it is active itself.
    /// </summary>
    protected static bool Shows(Component view, string name) =>
        view.Object.Subtree().Any(part => part.Name == name && part.IsActiveInTree);
}
