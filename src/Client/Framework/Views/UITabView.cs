using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;

namespace Vantrel.Framework.Views;

/// <summary>A panel that shows the root view of one tab at a time. Overrides of the hooks call the base first.</summary>
public abstract class UITabView : ComponentView
{
    readonly List<TabInfo> tabInfos = [];

    protected IReadOnlyList<TabInfo> TabInfos => tabInfos;

    protected UIViewStacker TabViewStacker { get; private set; } = null!;

    protected virtual bool SelectFirstOnInitialize => true;

    /// <summary>The group that the layout put the tabs in, or else one made for them.</summary>
    protected ToggleGroup ToggleGroup { get; private set; } = null!;

    protected TabInfo? SelectedTabInfo { get; private set; }

    /// <summary>Turns on the first tab whose root view is of exactly this class. Push the panel first.</summary>
    public void SelectTab(Type type) => tabInfos.FirstOrDefault(tab => tab.RootView == type)?.Toggle.IsOn = true;

    /// <summary>Turns on the first tab whose root view is of this class or derives from it.</summary>
    public void SelectTab<T>()
        where T : ComponentView =>
        tabInfos.FirstOrDefault(tab => typeof(T).IsAssignableFrom(tab.RootView))?.Toggle.IsOn = true;

    /// <summary>For the layout: makes a toggle the next tab, which shows a view of this class.</summary>
    protected SceneObject Tab<TRootView>(SceneObject toggle)
        where TRootView : ComponentView => Tab(toggle, typeof(TRootView));

    /// <summary>For the layout: makes a toggle the next tab; without a class it shows no view of its own.</summary>
    protected SceneObject Tab(SceneObject toggle, Type? rootView = null) =>
        toggle.Set<Toggle>(found => tabInfos.Add(new TabInfo(found, rootView)));

    /// <summary>For the layout: the place where the selected tab's views are stacked.</summary>
    protected SceneObject TabHost() => Ui.Stack().Grow().With(TabViewStacker = new UIViewStacker());

    /// <summary>Replaces the stack by a new root view of the tab, and returns that view.</summary>
    protected virtual ComponentView? ChangeTab(TabInfo? tabInfo) => TabViewStacker.SetRootView(tabInfo?.RootView);

    /// <param name="tabInfo">Null when every tab has been switched off.</param>
    protected virtual void OnTabChanged(TabInfo? tabInfo) { }

    protected override void OnCreateView()
    {
        ToggleGroup = tabInfos.FirstOrDefault()?.Toggle.Group ?? Object.GetOrAdd<ToggleGroup>();
        foreach (var tab in tabInfos)
            tab.Toggle.Group = ToggleGroup;
    }

    protected override void OnInitializeView()
    {
        SelectedTabInfo = null;
        if (SelectFirstOnInitialize && tabInfos.Count > 0)
            tabInfos[0].Toggle.IsOn = true;

        foreach (var tab in tabInfos)
        {
            tab.Toggle.Group = ToggleGroup;
            FollowToggle(tab, tab.Toggle.IsOn);
        }
    }

    protected override void OnActiveView(bool active)
    {
        foreach (var tab in tabInfos)
            tab.Toggle.Changed.SetListener(active ? isOn => FollowToggle(tab, isOn) : null);
    }

    void FollowToggle(TabInfo tab, bool isOn)
    {
        if (isOn)
            TryChangeTab(tab);
        if (!ToggleGroup.AnyOn)
            TryChangeTab(null);
    }

    void TryChangeTab(TabInfo? tab)
    {
        if (tab == SelectedTabInfo)
            return;
        SelectedTabInfo = tab;
        ChangeTab(tab);
        OnTabChanged(tab);
    }

    /// <param name="RootView">The class of the view that the tab shows; null for a tab that shows none.</param>
    public sealed record TabInfo(Toggle Toggle, Type? RootView);
}
