/*
 * Runs the page around the floor and world tabs. OnTabChanged sets the title and shows the
 * priority section for the floor tab only. While the page is active, a change in the dungeon leads
 * to OnUpdateView, which renews the floor title and uses the section's visibility to tell which
 * tab is open.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Presentation;
using Vantrel.UI.Tutorials;

namespace Vantrel.UI.MapViews;

/// <summary>The map tab of a run: the rooms of this floor with their priorities, and the world.</summary>
public sealed partial class MapPanel : UITabView
{
    Label titleText = null!;
    Button helpButton = null!;
    SceneObject mapComponentObject = null!;
    TutorialController tutorialController = null!;

    protected override void OnCreateView()
    {
        base.OnCreateView();
        helpButton.Clicked.SetListener(() => MapHelpPanel.Push(UICanvas.Instance.DefaultStacker.Transform));
    }

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        // The lesson waits for the first rebirth: a count of 0 keeps it away, 1 or more lets it
        // start.
        tutorialController.Reinitialize(() => Client.Game.Statistics.RebirthCount > 0);
    }

    protected override void OnTabChanged(TabInfo? tabInfo)
    {
        Client.Audio.PlaySound(UISound.TabSE);
        // A null tab counts as not the floor, so it gets the world title and no priority section.
        var isFloor = tabInfo?.RootView == typeof(StageMapPanel);
        titleText.Text = isFloor
            ? Client.Game.Dungeon.GetCurrentRoom()?.LocalizeStageTitle() ?? ""
            : Local.Format("세계지도");
        mapComponentObject.SetActive(isFloor);
    }

    protected override void OnActiveView(bool active)
    {
        base.OnActiveView(active);
        Client.Game.Dungeon.SetListener(this, active, _ => UpdateView());
    }

    /// <summary>The run goes on behind the map, and may reach the next floor.</summary>
    protected override void OnUpdateView()
    {
        // The section is active only on the floor tab, so the world title is not overwritten. With
        // no current room the last title stays.
        if (mapComponentObject.IsActive && Client.Game.Dungeon.GetCurrentRoom() is { } room)
            titleText.Text = room.LocalizeStageTitle();
    }
}
