using System.Diagnostics.CodeAnalysis;
using Vantrel.Connection;
using Vantrel.Framework.Resources;

namespace Vantrel.Framework.Views;

/// <summary>Opens a view on a stacker in one call, and closes a view wherever it is.</summary>
public static class ViewStacker
{
    const string PanelSuffix = "Panel";

    /// <summary>Creates the view under a parent, and stacks it when that parent is a stacker.</summary>
    public static T PushView<T>(SceneObject? parent, Action<T>? onCreateAction = null)
        where T : ComponentView
    {
        var name = typeof(T).Name;
        return Push(
            TemplatePath.UI,
            name,
            parent,
            onCreateAction,
            name.EndsWith(PanelSuffix, StringComparison.Ordinal)
        );
    }

    public static ComponentView PushView(
        TemplatePath templatePath,
        string templateName,
        SceneObject? parent,
        Action<ComponentView>? onCreateAction = null
    ) => Push(templatePath, templateName, parent, onCreateAction, isScreen: true);

    /// <summary>Pops a view with everything above it, or releases it when its parent is no stacker.</summary>
    public static void PopView(ComponentView view)
    {
        // A popped view keeps its parent until the frame ends, and popping it again would empty the stack.
        if (!TryGetStacker(view, out var stacker))
            Assets.ReleaseInstance(view);
        else if (!view.Object.IsLeaving || stacker.GetViews().Contains(view))
            stacker.PopView(view);
    }

    public static bool TryGetStacker(ComponentView childView, [NotNullWhen(true)] out UIViewStacker? viewStacker)
    {
        viewStacker = childView.Object.Parent?.Get<UIViewStacker>();
        return viewStacker is not null;
    }

    static T Push<T>(TemplatePath path, string name, SceneObject? parent, Action<T>? onCreateAction, bool isScreen)
        where T : ComponentView =>
        ComponentView.CreateView<T>(
            path,
            name,
            parent,
            view =>
            {
                onCreateAction?.Invoke(view);
                if (isScreen)
                    Client.Instance.LogEvent("screen_view", "screen_name", name);
                parent?.Get<UIViewStacker>()?.PushView(view);
            }
        );
}
