/*
 * Draws an item as a square icon, with a count label for currencies, and can open the item's
 * detail on a click. The Create methods pass the item and style to the base view; OnInitializeView
 * then picks the size and asks for an update, and OnUpdateView fills the label and picture from
 * the item.
 */
using Vantrel.Art;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.DefenseMode.Hud;

/// <summary>The icon of an item in the defense screens: its picture, and its count when it is a currency.</summary>
public sealed partial class DefenseItemView : ItemView<IItem>
{
    const float SimpleSide = 150;
    const float FullSide = 190;

    Label currencyText = null!;
    Image currencyImage = null!;

    /// <summary>
    /// Empty while the label is hidden, so text left from an earlier currency is not reported.
    /// </summary>
    public string CountShown => currencyText.Object.IsActive ? currencyText.Text : "";

    public static DefenseItemView Create(IItem item, SceneObject parent, ItemViewStyle style) =>
        Create<DefenseItemView>(item, parent, style);

    public static DefenseItemView CreateWithoutCount(IItem item, SceneObject parent, ItemViewStyle style)
    {
        var view = Create(item, parent, style);
        // Must come after Create, because OnUpdateView shows the label for a currency; a later
        // update sets its visibility from the item again.
        view.currencyText.Object.SetActive(false);
        return view;
    }

    /// <summary>An overriding click action alone runs; otherwise a linked icon opens its detail beside itself.</summary>
    public override void OnPointerClick(Vantrel.Engine.Interaction.PointerEvent pointer)
    {
        // The overriding action receives drags as well and must check for them itself; only the
        // detail link ignores them.
        if (OnOverriddenClickEvent is not null)
            OnOverriddenClickEvent(pointer);
        else if (!pointer.IsDragging && Style.HasFlag(ItemViewStyle.DetailLink) && Item is { } item)
            DefenseItemDetailViewFactory.CreateOnFullCoverPanel(item, Object);
    }

    protected override void OnInitializeView()
    {
        // Replaces the full size given in Layout, so a Simple icon ends up 150 wide and high
        // instead of 190.
        Object.Size = Vector2.One * (Style.HasFlag(ItemViewStyle.Simple) ? SimpleSide : FullSide);
        UpdateView();
    }

    protected override void OnUpdateView()
    {
        currencyText.Object.SetActive(Item is ICurrencyItem);
        if (Item is ICurrencyItem currency)
            currencyText.Text = currency.GetCountText(false);
        // An item without a key, or a key missing from the atlas, leaves the previous picture in
        // place.
        if (Item is IKey key && SpriteCatalog.TryGet(PreloadAtlas.Item, key.Key, out var sprite))
            currencyImage.Sprite = sprite;
    }

    /// <summary>
    /// The label is stacked after the image so that the count lies over the picture.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseItemView view) =>
        Ui.Stack(
                Ui.Image().Fill(Sizes.TightGap).Into(out view.currencyImage),
                Kit.Small().At(Anchor.Bottom, 0, Sizes.TightGap).Into(out view.currencyText)
            )
            .Size(FullSide)
            .Background(Theme.Well, Sizes.SmallRadius);
}
