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

    public Entity? Entity { get; set; }

    public void RemoveDebugEntityUI() => Object.Destroy();

    protected override void OnStart()
    {
        thisRectTransform = Object;
        targetRectTransform = Object.Parent;
    }

    protected override void OnLateFrame()
    {
        if (Entity is null || thisRectTransform is null || targetRectTransform is null)
            return;

        var screen = Camera.WorldToScreen(Entity.General.Position.ToVector2());
        thisRectTransform.LocalPosition = targetRectTransform.ScreenToLocal(screen);
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(DebugEntityUI view) =>
        Ui.Stack(Ui.Block(Theme.Good.WithAlpha(0.3f), RingSize / 2).Fill(), Kit.Selection())
            .Size(RingSize)
            .Untouchable()
            .Named(nameof(DebugEntityUI));
}
