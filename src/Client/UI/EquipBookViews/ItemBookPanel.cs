/*
 * Builds a scrolling grid with one icon for each sample and turns taps into either a detail popup
 * or a grant request. A derived class supplies the samples, the item to grant and a Layout. That
 * Layout has to go through Book, which fills the scrollContents and closeButton fields that
 * OnCreateView uses.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Styling;

namespace Vantrel.UI.EquipBookViews;

/// <summary>A catalogue for test accounts. A tap shows an item's details, and four quick taps ask for the item.</summary>
public abstract class ItemBookPanel<T> : ComponentView, IEscapable
    where T : IItem
{
    const double QuickTapSeconds = 0.5;
    const int QuickTapsForGrant = 3;
    const int Columns = 6;

    SceneObject scrollContents = null!;
    Button closeButton = null!;
    /// <summary>
    /// Negative infinity makes the gap before the first tap infinite, so that tap opens the
    /// details.
    /// </summary>
    double lastTouchedTime = double.NegativeInfinity;
    int itemTouchedCount;

    public void Escape()
    {
        Client.Audio.PlaySound(UISound.CloseSE);
        ViewStacker.PopView(this);
    }

    protected static SceneObject Book(ItemBookPanel<T> view, string title) =>
        Kit.Page(title, Kit.List(Ui.Grid(Columns).Gap(Sizes.WideGap).Into(out view.scrollContents)))
            .Into(out view.closeButton);

    protected abstract IEnumerable<T> MakeSamples();

    protected abstract IItem MakeGrant(T sample);

    protected override bool AllowsInitOnStart() => true;

    protected override void OnCreateView()
    {
        closeButton.Clicked.SetListener(Escape);

        foreach (var sample in MakeSamples())
        {
            var icon = ItemViewFactory.Create(sample, scrollContents, ItemViewStyle.DetailLink);
            icon.SetOverriddenClickEvent(_ => Touch(sample, icon));
        }
    }

    /// <summary>
    /// Each gap is measured from the previous tap, not from the first. Taps at 0, 0.3, 0.6 and 0.9
    /// seconds open the details, then count 1, 2 and 3, and the last one asks for the item. The
    /// time and count belong to the panel, not to an icon, and a slow tap resets the count.
    /// </summary>
    void Touch(T sample, IItemView icon)
    {
        var isQuick = Time.Real - lastTouchedTime <= QuickTapSeconds;
        lastTouchedTime = Time.Real;
        if (!isQuick)
        {
            itemTouchedCount = 0;
            ItemDetailViewFactory.CreateOnFullCoverPanel(sample, icon.SceneObject, ItemViewStyle.None);
        }
        else if (++itemTouchedCount == QuickTapsForGrant)
        {
            itemTouchedCount = 0;
            Client.GameHub.AddItemTest(MakeGrant(sample)).Forget();
        }
    }
}
