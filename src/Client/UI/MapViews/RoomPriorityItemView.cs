/*
 * Shows a room type with its icon, name and rank, or just the empty slot. Create makes the tile
 * and Reinitialize gives it its content, after which OnUpdateView draws it; the same tile can be
 * given another type later.
 */
using Vantrel.Art;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Dungeons;
using Vantrel.Presentation;

namespace Vantrel.UI.MapViews;

/// <summary>One room type in the order of priority.</summary>
public sealed partial class RoomPriorityItemView : ComponentView
{
    SceneObject frameObject = null!;
    SceneObject face = null!;
    Image image = null!;
    Label titleText = null!;
    Label priorityText = null!;
    Button detailButton = null!;
    bool isEmpty;

    public RoomHiddenType Type { get; private set; }

    /// <summary>
    /// Counts from 0; the label shows one more, so priority 0 reads "1".
    /// </summary>
    public int Priority { get; private set; }

    public static RoomPriorityItemView Create(SceneObject parent) =>
        CreateView<RoomPriorityItemView>(TemplatePath.UI, parent);

    /// <param name="empty">Shows the bare slot, as while the tile is being dragged.</param>
    public void Reinitialize(RoomHiddenType type, int priority, bool empty) =>
        Reinitialize(() => (Type, Priority, isEmpty) = (type, priority, empty));

    /// <summary>
    /// Holds only until the next redraw, which sets the frame again from isEmpty.
    /// </summary>
    public void SetFrame(bool active) => frameObject.SetActive(active);

    protected override bool AllowsInitOnStart() => true;

    /// <summary>
    /// Type is read at the click, so a reused tile explains the type it shows now.
    /// </summary>
    protected override void OnCreateView() =>
        detailButton.Clicked.SetListener(() => MapDetailViewFactory.CreateOverlay(Type, Object));

    protected override void OnUpdateView()
    {
        // Face and frame are opposites here: an empty slot shows the frame alone, a filled one the
        // face alone. The icon and texts are still set while the face is hidden.
        face.SetActive(!isEmpty);
        SetFrame(isEmpty);
        image.Sprite = Assets.GetSprite(PreloadAtlas.RoomHiddenType, $"{Type}");
        titleText.Text = Type.LocalizeTitle();
        priorityText.Text = $"{Priority + 1}";
    }
}
