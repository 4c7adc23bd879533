using Vantrel.Framework.Resources;

namespace Vantrel.Framework.Views;

/// <summary>A stack of views, each of which is a child of this object and covers those below it.</summary>
public class UIViewStacker : ComponentView
{
    readonly Stack<ComponentView> viewStack = new();
    ChangedEventHandler? onChangedStackEvent;

    /// <param name="topView">The view on top after the change; a view just pushed is not initialised yet.</param>
    public delegate void ChangedEventHandler(UIViewStacker stacker, ComponentView? topView);

    /// <summary>The object under which views are placed.</summary>
    public SceneObject Transform => Object;

    public ComponentView? GetTopView() => viewStack.TryPeek(out var top) ? top : null;

    /// <summary>The stacked views, top first.</summary>
    public IReadOnlyList<ComponentView> GetViews() => [.. viewStack];

    public int GetStackCount() => viewStack.Count;

    public void SetChangedStackEventListener(bool active, ChangedEventHandler handler)
    {
        onChangedStackEvent -= handler;
        if (active)
            onChangedStackEvent += handler;
    }

    public void PushView(ComponentView? view)
    {
        if (view is null)
            return;

        view.Object.SetParent(Object).MoveToLast();
        viewStack.Push(view);
        NotifyChanged();
    }

    public void PopView() => PopView(GetTopView());

    /// <summary>Pops down to and including a view. A view that is not stacked, or null, pops them all.</summary>
    public void PopView(ComponentView? view)
    {
        while (viewStack.TryPop(out var top))
        {
            Assets.ReleaseInstance(top);
            if (top == view)
                break;
        }
        NotifyChanged();
    }

    /// <summary>Pops the views above a view, or all of them when it is not stacked.</summary>
    public void PopToView(ComponentView? view)
    {
        if (viewStack.TakeWhile(stacked => stacked != view).LastOrDefault() is { } lowest)
            PopView(lowest);
    }

    /// <summary>Empties the stack, and pushes a new view of a class when one is given.</summary>
    public ComponentView? SetRootView(Type? rootView)
    {
        PopView(null);
        return rootView is null ? null : ViewStacker.PushView(TemplatePath.UI, rootView.Name, Object);
    }

    protected virtual void OnChangedStack() { }

    void NotifyChanged()
    {
        OnChangedStack();
        onChangedStackEvent?.Invoke(this, GetTopView());
    }
}
