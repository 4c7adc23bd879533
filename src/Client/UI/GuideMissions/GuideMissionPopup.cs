using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;

namespace Vantrel.UI.GuideMissions;

/// <summary>The popup of a step that needs no picture guide.</summary>
public sealed class GuideMissionPopup : GuideMissionStepPopup
{
    public static GuideMissionPopup Push(SceneObject parent, int tab, int step) =>
        ViewStacker.PushView<GuideMissionPopup>(parent, view => (view.tab, view.step) = (tab, step));

    [Template(TemplatePath.UI)]
    static SceneObject Layout(GuideMissionPopup view) => StepLayout(view, guide: null);
}
