/*
 * Shows one room of the path as an icon on a coloured disc. The view listens to its room while
 * active, and UpdateStageView redraws icon, colour and animation from the room's state.
 * StagePathView also calls that method directly when it repositions the strip.
 */
using Vantrel.Art;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Dungeons;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MapViews;

/// <summary>One room of the path strip. A tap tells what its type means.</summary>
public sealed partial class StagePathRoomView : ComponentView
{
    /// <summary>
    /// The layout's animation condition and SetBool both use this name, so they have to stay the
    /// same.
    /// </summary>
    const string IsOpen = "IsOpen";

    Image hiddenIconImage = null!;
    Image frameImage = null!;
    Button detailButton = null!;
    StateAnimator animator = null!;
    Room room = null!;

    public static StagePathRoomView CreateView(Room room, SceneObject parent) =>
        CreateView<StagePathRoomView>(TemplatePath.UI, parent, view => view.room = room);

    /// <summary>
    /// The room is swapped inside Reinitialize, so the view is set up again for the new one.
    /// </summary>
    public void ReplaceRoom(Room room) => Reinitialize(() => this.room = room);

    public bool IsEquipRoom(Room stageRoom) => stageRoom.Key == room.Key;

    public void UpdateStageView()
    {
        hiddenIconImage.Sprite = Assets.GetSprite(PreloadAtlas.RoomHiddenType, room.ActivatedType.ToString());
        frameImage.Sprite = Skins.Disc(ColorOf(room.State));
        animator.SetBool(IsOpen, room.State == RoomState.Open);
    }

    protected override void OnCreateView() =>
        detailButton.Clicked.SetListener(() => MapDetailViewFactory.CreateOverlay(room.ActivatedType, Object));

    protected override void OnActiveView(bool active) => room.SetListener(this, active, _ => UpdateView());

    protected override void OnUpdateView() => UpdateStageView();
}
