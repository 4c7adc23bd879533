using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Battle;
using Vantrel.UI.Styling;

namespace Vantrel.DebugView;

/// <summary>A ring that follows a chosen battle entity across the debug canvas.</summary>
public sealed class DebugEntityUI : Component
{
    const float RingSize = 176;

    SceneObject? targetRectTransform;
    SceneObject? thisRectTransform;
    Vector2 laidOut;

    public Entity? Entity { get; set; }

    public void RemoveDebugEntityUI() => Object.Destroy();

    protected override void OnStart()
    {
        thisRectTransform = Object;
        targetRectTransform = Object.Parent;
        laidOut = Object.LocalPosition - Object.Shift;
    }

    protected override void OnLateFrame()
    {
        if (Entity is null || thisRectTransform is null || targetRectTransform is null)
            return;

        // The ring follows by its shift, which the canvas's layout neither sees nor has to redo every frame.
        var screen = Camera.WorldToScreen(Entity.General.Position.ToVector2());
        thisRectTransform.Shift = targetRectTransform.ScreenToLocal(screen) - laidOut;
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DebugEntityUI view) =>
        Ui.Stack(Ui.Block(Theme.Good.WithAlpha(0.3f), RingSize / 2).Fill(), Kit.Selection())
            .Size(RingSize)
            .Untouchable()
            .Named(nameof(DebugEntityUI));
}
