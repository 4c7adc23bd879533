using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.Battle.Hud;

/// <summary>The canvas between the field and the interface: the figures' bars, the numbers and the boss panels.</summary>
public sealed class BattleCanvas : Component
{
    SceneObject redTransform = null!;
    SceneObject blueTransform = null!;
    SceneObject effectTransform = null!;
    SceneObject safeAreaTransform = null!;

    public SceneObject RedTransform => redTransform;

    public SceneObject BlueTransform => blueTransform;

    public SceneObject EffectTransform => effectTransform;

    /// <summary>A column under the currency bar, so that the panels of several bosses do not cover each other.</summary>
    public SceneObject SafeAreaTransform => safeAreaTransform;

    /// <summary>Screen units to one world unit.</summary>
    public Vector2 WorldToScreen => Camera.WorldToScreen(Vector2.One) - Camera.WorldToScreen(Vector2.Zero);

    /// <summary>Canvas units to one world unit.</summary>
    public Vector2 WorldToCanvas => WorldToScreen * Object.Size / Screen.Size;

    public Vector2 ConvertWorldToCanvas(Vector2 worldPosition) => worldPosition * WorldToCanvas;

    public Vector2 ConvertCanvasToWorld(Vector2 canvasPosition) => canvasPosition / WorldToCanvas;

    public void Clear()
    {
        foreach (var parent in (SceneObject[])[blueTransform, redTransform, effectTransform, safeAreaTransform])
            Assets.ReleaseChildren(parent);
    }

    [Template(TemplatePath.Battle)]
    static SceneObject Layout(BattleCanvas view) =>
        Ui.Canvas(
            SortingLayer.Hud,
            0,
            Ui.Area().Untouchable().Into(out view.redTransform),
            Ui.Area().Untouchable().Into(out view.blueTransform),
            Ui.Area().Untouchable().Into(out view.effectTransform),
            Ui.Column()
                .Gap(Sizes.TightGap)
                .Dock(Anchor.Top, Sizes.CurrencyBar + Sizes.SmallRadius)
                .Into(out view.safeAreaTransform)
        );
}
