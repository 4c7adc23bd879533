using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;

namespace Vantrel.Framework.Views;

/// <summary>
/// The base of every view: created once, initialised, activated with its object, redrawn on request and finalised.
/// </summary>
public abstract class ComponentView : Component, IPoolable
{
    const float RedrawDelay = 0.01f;

    bool isCreated;
    bool isEnabled;
    Routine? redraw;

    /// <summary>Parks released instances for reuse: battle objects, and the rare panel that is costly to build.</summary>
    public virtual bool AllowsPooling => false;

    protected bool IsInitialized { get; private set; }

    /// <summary>A redraw has been asked for and has not come yet.</summary>
    protected bool IsDirty { get; private set; }

    /// <summary>Builds the template named after the view's class. The action runs before any hook of the view.</summary>
    public static T CreateView<T>(TemplatePath templatePath, SceneObject? parent, Action<T>? onCreateAction = null)
        where T : ComponentView => CreateView(templatePath, typeof(T).Name, parent, onCreateAction);

    public static T CreateView<T>(
        TemplatePath templatePath,
        string templateName,
        SceneObject? parent,
        Action<T>? onCreateAction = null
    )
        where T : ComponentView
    {
        var view =
            Assets.Instantiate(templatePath, templateName, parent)?.Get<T>()
            ?? throw new InvalidOperationException(
                $"No template {templateName}({templatePath}) with a {typeof(T).Name}."
            );
        onCreateAction?.Invoke(view);
        view.InitializeView();
        return view;
    }

    /// <summary>Asks for a redraw. A burst of requests gives one, shortly after the first.</summary>
    public void UpdateView()
    {
        if (!isEnabled || this.IsDestroyed())
            return;

        IsDirty = true;
        if (redraw is not { IsRunning: true } && Object.IsActiveInTree)
            redraw = this.RunAfter(RedrawDelay, RedrawIfDirty);
    }

    public virtual void OnEnqueuePool() => FinalizeView();

    /// <summary>True for a view that is part of a scene or a larger template, and initialises itself.</summary>
    protected virtual bool AllowsInitOnStart() => false;

    /// <summary>Once for each instance: wire the controls.</summary>
    protected virtual void OnCreateView() { }

    /// <summary>Bind the view to its data.</summary>
    protected virtual void OnInitializeView() { }

    /// <summary>Add the model listeners when active, and drop them when not.</summary>
    protected virtual void OnActiveView(bool active) { }

    /// <summary>Redraw from the data.</summary>
    protected virtual void OnUpdateView() { }

    /// <summary>Give back what <see cref="OnInitializeView"/> took.</summary>
    protected virtual void OnFinalizeView() { }

    /// <summary>Binds the view anew; the action stores the new data between the two lives.</summary>
    protected void Reinitialize(Action? prepareAction)
    {
        FinalizeView();
        prepareAction?.Invoke();
        InitializeView();
    }

    protected override void OnStart()
    {
        if (AllowsInitOnStart())
            InitializeView();
    }

    protected override void OnEnabled()
    {
        // A view that was initialised under a hidden parent could not wait for the redraws it was asked for.
        if (isEnabled)
            RedrawIfDirty();
        else
            SetActiveView(true);
    }

    protected override void OnDisabled() => SetActiveView(false);

    protected override void OnDestroyed() => FinalizeView();

    // A view made under a parent that was never shown has been initialised and has taken its listeners, some of them on
    // what outlives the scene, without ever waking.
    protected override void OnDestroyedAsleep() => FinalizeView();

    void InitializeView()
    {
        if (IsInitialized)
            return;

        if (!isCreated)
        {
            OnCreateView();
            isCreated = true;
        }

        IsInitialized = true;
        Object.SetActive(true);
        OnInitializeView();
        SetActiveView(true);
    }

    void FinalizeView()
    {
        if (!IsInitialized)
            return;

        SetActiveView(false);
        OnFinalizeView();
        IsInitialized = false;
    }

    void SetActiveView(bool active)
    {
        if (!IsInitialized || isEnabled == active)
            return;

        isEnabled = active;
        OnActiveView(active);
        if (!active)
            return;
        IsDirty = false;
        OnUpdateView();
    }

    void RedrawIfDirty()
    {
        redraw = null;
        if (!IsDirty || !isEnabled)
            return;
        IsDirty = false;
        OnUpdateView();
    }
}
