using Vantrel.Engine;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.UI.Common;

namespace Vantrel.Framework.Views;

/// <summary>What the back key does in any scene: it closes the topmost view that can be closed, or asks to quit.</summary>
public static class BackNavigation
{
    public static void GoBack()
    {
        var topmost = SceneTree
            .FindAll<IEscapable>()
            .Select(view => (View: view, Canvas: ((Component)view).Object.FindAbove<Canvas>()))
            .Where(found => found.Canvas?.SortingLayer == SortingLayer.UI)
            .OrderBy(found => found.Canvas!.SortingOrder)
            .LastOrDefault();
        if (topmost.View is not null)
            topmost.View.Escape();
        else
            AskToQuit();
    }

    static void AskToQuit() =>
        ConfirmPopup.CreateWithOkCancel(
            Local.Format("게임을 종료하시겠습니까?"),
            isConfirmed =>
            {
                if (isConfirmed)
                    App.Quit();
            }
        );
}
