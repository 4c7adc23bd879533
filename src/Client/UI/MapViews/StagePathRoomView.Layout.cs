/*
 * Builds a tappable disc with the room's icon on it. The whole disc swells in a loop for as long
 * as the animator's IsOpen flag is set.
 */
using Vantrel.Engine.Animation;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.Model.Dungeons;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MapViews;

partial class StagePathRoomView
{
    /// <summary>
    /// StagePathView uses this size to centre the current room and to place the ends of its line,
    /// so a change here moves both.
    /// </summary>
    public const float Size = 92;

    const float IconSize = 68;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(StagePathRoomView view)
    {
        var swell = new Clip(1.2f).Scale(Curve.Through(1.12f, 1.24f, 1.12f)).Loop();
        var disc = Ui.Stack(Ui.Image().Into(out view.frameImage), Ui.Icon(IconSize).Into(out view.hiddenIconImage))
            .Animate(out view.animator, states => states.While(IsOpen, swell));
        return Ui.Stack(disc).Size(Size).Pressable().Into(out view.detailButton);
    }

    /// <summary>
    /// A state without a colour throws, so a new RoomState needs an entry here.
    /// </summary>
    static Color ColorOf(RoomState state) =>
        state switch
        {
            RoomState.Hidden => Theme.Button,
            RoomState.Open => Theme.Gold,
            RoomState.Failed => Theme.Red,
            RoomState.Completed => Theme.GoldLip,
            _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
        };
}
