/*
 * Gives item icons their common body. A derived view's layout calls one of the three icon
 * builders, which all end in Frame and thereby fill the frame, picture and count fields; its
 * update then writes to them through the protected properties. A layout that bypasses the builders
 * would leave those fields null.
 */
using Vantrel.Engine.UI;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.ItemViews;

/// <summary>The square icon that most items have: a frame, a picture and a count.</summary>
public abstract class ItemIconView<T> : ItemView<T>
    where T : IItem
{
    Image frameImage = null!;
    Image itemImage = null!;
    Label countText = null!;

    protected Image FrameImage => frameImage;

    protected Image ItemImage => itemImage;

    protected Label CountText => countText;

    protected static SceneObject Icon(ItemIconView<T> view, params IEnumerable<SceneObject?> marks) =>
        Frame(view, IconKit.Picture().Into(out view.itemImage), marks);

    /// <summary>An icon whose picture lies on a light.</summary>
    protected static SceneObject GlowingIcon(ItemIconView<T> view, SceneObject glow, params SceneObject[] marks) =>
        Frame(view, Ui.Stack(glow, IconKit.Picture().Into(out view.itemImage)), marks);

    /// <summary>An icon whose picture fills the frame.</summary>
    protected static SceneObject PortraitIcon(ItemIconView<T> view, params IEnumerable<SceneObject?> marks) =>
        Frame(view, IconKit.Portrait().Into(out view.itemImage), marks);

    /// <summary>
    /// The template is built at the normal size of 190; here the style decides, so an icon with the
    /// Simple flag becomes 150.
    /// </summary>
    protected override void OnInitializeView() => Object.Size = new Vector2(ItemViewSizes.Of(Style));

    /// <summary>
    /// The count comes last in the stack, so it lies over the picture and the marks. The frame
    /// starts with the sprite for no grade, which stays unless a derived view replaces it.
    /// </summary>
    static SceneObject Frame(ItemIconView<T> view, SceneObject picture, IEnumerable<SceneObject?> marks) =>
        Ui.Stack([picture, .. marks, Kit.CellCount().Into(out view.countText)])
            .Size(ItemViewSizes.Normal)
            .Background(EquipHelper.GetFrameSprite(EquipGrade.None))
            .Into(out view.frameImage);
}
