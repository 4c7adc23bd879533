using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Framework;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;

namespace Vantrel.UI.JournalViews;

/// <summary>The scripted events of the static data, and the pictures of their groups.</summary>
static class Scenarios
{
    /// <summary>The preset that takes no option, and keeps the room in the journal.</summary>
    public const int Remember = -1;

    public static IEnumerable<ScenarioDecisionBase> All =>
        DataBase.Instance.DecisionBases.Values.OfType<ScenarioDecisionBase>();

    public static IEnumerable<string> Groups => All.Select(scenario => scenario.Group).Distinct();

    public static List<IDecisionBase> GetOptions(this ScenarioDecisionBase scenario) =>
        [.. DataBase.GetChildrenDecisionBases(scenario.Code)];

    /// <param name="option">Null for <see cref="Remember"/>.</param>
    public static string LocalizeOption(IDecisionBase? option) =>
        option is null ? Local.Format("기억하기") : Local.Localize(option.Title);

    public static Sprite? GetScene(string group) => Assets.GetSprite(PreloadAtlas.ScenarioArtwork, group);

    public static Sprite? GetThumbnail(string group) => GetScene(group + "_Small");

    /// <summary>Redraws the view when an event is discovered or preset.</summary>
    public static void FollowDiscoveries(this ComponentView view, bool active)
    {
        Client.Game.Dungeon.RecordedRooms.SetListener(view, active, _ => view.UpdateView());
        Client.Game.ScenarioChoices.SetListener(view, active, _ => view.UpdateView());
    }
}
