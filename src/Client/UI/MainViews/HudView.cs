using Vantrel.Connection;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons.RoomKinds;

namespace Vantrel.UI.MainViews;

/// <summary>A view that stands in a scene's template and follows the player's document from the scene's start.</summary>
public abstract class HudView : ComponentView
{
    /// <summary>Kept, so that the listeners can still be dropped after a logout.</summary>
    protected Game Game => field ??= Client.Game;

    /// <summary>The party is with a merchant or at an event, whose scene covers the menus.</summary>
    protected bool IsInMeeting =>
        Game.Dungeon.GetCurrentRoom() is { } room && RoomKind.Of(room.ActivatedType).PlaysScenario;

    protected override bool AllowsInitOnStart() => Client.IsGameLoaded;
}
