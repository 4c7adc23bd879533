using Vantrel.DefenseMode.Framework;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;

namespace Vantrel.DefenseMode.Hud;

/// <summary>
/// The interface root of a defense scene: the layers that views and popups go on, the point that rewards fly to, the
/// touch blocker of server calls, and in the battle the pause button.
/// </summary>
public sealed partial class DefenseUICanvas : AppSingleton<DefenseUICanvas>, IPocketPosition
{
    SceneObject currencyBar = null!;
    SceneObject battleTransform = null!;
    SceneObject defualtTransform = null!;
    SceneObject popupOverlayTransform = null!;
    SceneObject overlayTransform = null!;
    SceneObject mainLayer = null!;
    NetworkStateView networkStateView = null!;
    Button? buttonPause;

    public SceneObject CurrencyBar => currencyBar;
    public SceneObject BattleTransform => battleTransform;

    /// <summary>The default layer: banners, floating texts, the pause popup and the toasts of off buttons.</summary>
    public SceneObject DefualtTransform => defualtTransform;
    public SceneObject PopupOverlayTransform => popupOverlayTransform;
    public SceneObject OverlayTransform => overlayTransform;
    public SceneObject MainLayer => mainLayer;
    public NetworkStateView NetworkStateView => networkStateView;
    public Button? PauseButton => buttonPause;

    public SceneObject Layer(DefenseLayer layer) =>
        layer switch
        {
            DefenseLayer.Battle => battleTransform,
            DefenseLayer.Default => defualtTransform,
            DefenseLayer.PopupOverlay => popupOverlayTransform,
            _ => overlayTransform,
        };

    protected override void OnWake() => buttonPause?.Clicked.SetListener(OnClickPause);

    public void OnClickPause() => BattlePausePopup.Create(defualtTransform);

    public Vector2 GetItemPocketPosition(IItem item) => currencyBar.WorldPosition;

    /// <summary>Runs a server call with touches blocked; the end action hears the result, unless the call fails.</summary>
    public static Routine? Run<T>(Task<T> task, Action<T>? endAction)
    {
        if (Instance is not { } canvas)
            return null;
        canvas.networkStateView.Show();
        return canvas.StartRoutine(Waiting(canvas, task, endAction));
    }

    static IEnumerable<Wait> Waiting<T>(DefenseUICanvas canvas, Task<T> task, Action<T>? endAction)
    {
        yield return Wait.For(task);
        canvas.networkStateView.Hide();
        if (task.IsCompletedSuccessfully)
            endAction?.Invoke(task.GetAwaiter().GetResult());
    }
}
