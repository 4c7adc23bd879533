using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Data.Payloads;
using Vantrel.Presentation;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.DungeonDeckViews;

/// <summary>What the deck screens have in common.</summary>
static class DeckKit
{
    /// <summary>Decks can be changed only between runs.</summary>
    public static bool IsBuilding => Client.Game.Dungeon.State == DungeonState.Closed;

    public static IEnumerable<HeroInfo> Heroes => Client.Game.GetHeroInfos(DungeonType.Stage);

    public static string CountText(int count, int required, bool isInvalid) =>
        Local.Format("전투덱 {0}/{1}", isInvalid ? $"{count}".AddColorTag(ColorHelper.SoftRed) : $"{count}", required);

    public static SceneObject Warning() => Kit.Icon(Glyph.Alert).Colored(Theme.Bad);

    /// <summary>Redraws the view whenever a hero enters or leaves the deck.</summary>
    public static void FollowDeckStates(this ComponentView view, bool active)
    {
        foreach (var info in Heroes)
            info.SetListener(
                view,
                active,
                change =>
                {
                    if (change.Key == nameof(HeroInfo.DeckState))
                        view.UpdateView();
                }
            );
    }

    /// <summary>Tells when an item is added, removed or changed, also one that is added later.</summary>
    /// <param name="key">The one property of the items to follow; null for all.</param>
    public static void FollowItems(this ComponentView view, bool active, Action changed, string? key = null)
    {
        foreach (var info in Client.Game.ItemInfos.Values)
            info.SetListener(view, active, OnItemChanged);
        Client.Game.ItemInfos.SetListener(
            view,
            active,
            change =>
            {
                change.NewValue?.SetListener(view, true, OnItemChanged);
                changed();
            }
        );

        void OnItemChanged(ObjectEvent change)
        {
            if (key is null || change.Key == key)
                changed();
        }
    }
}
