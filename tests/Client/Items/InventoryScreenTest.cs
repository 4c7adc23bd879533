/*
 * Gives the inventory tests a driver of their own, shortcuts to set up the player's game, and ways
 * to push a panel and read the screen. A derived test signs in first and pushes afterwards.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Tests.Support.Driving;
using Vantrel.Tests.Support.Serving;
using Vantrel.UI.Common;

namespace Vantrel.Tests.Screens.Items;

/// <summary>A player before an empty canvas, who owns what the test says.</summary>
public abstract class InventoryScreenTest : IDisposable
{
    protected GameDriver Driver { get; } = new();

    protected static Game Game => Client.Game;

    public void Dispose()
    {
        Driver.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static List<T> All<T>()
        where T : class => [.. SceneTree.FindAll<T>()];

    protected void SignInRich(Action<Game> edit) => Driver.OpenInWorld(Account.Rich with { Edit = edit });

    protected T Push<T>(Func<SceneObject, T> push)
        where T : ComponentView => Driver.Open(() => push(UICanvas.Instance.DefaultStacker.Transform));

    /// <summary>
    /// Looks for OK inside the popup it has waited for, so another OK on the screen is not tapped
    /// by mistake.
    /// </summary>
    protected GameDriver Agree() => Driver.Tap("OK", Driver.WaitFor<ConfirmPopup>()).Settle();

    protected bool CanPress(string name) => Driver.Settle().Locate(name).Get<Control>()!.Interactable;
}
