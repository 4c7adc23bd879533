using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;

namespace Vantrel.UI.Common;

/// <summary>Closes a screen when a button or the back key is pressed.</summary>
public class DestructionPopupView : Component, IEscapable
{
    /// <summary>What is closed; by default the nearest view at or above this object.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>By default the first button at or below this object.</summary>
    public Button? CloseButton { get; set; }

    /// <summary>Gets the caption that invites the touch.</summary>
    public Label? CloseText { get; set; }

    public void Escape() => Close();

    protected override void OnStart()
    {
        CloseText?.Text = Local.Format("터치하여 닫기");
        (CloseButton ?? Object.Find<Button>(includeInactive: true))!.Clicked.SetListener(Close);
    }

    protected virtual void OnClosed() { }

    void Close()
    {
        var target = Target ?? Object.FindAbove<ComponentView>()?.Object ?? Object;
        if (target.Get<ComponentView>() is { } view)
            ViewStacker.PopView(view);
        else
            Assets.ReleaseInstance(target);
        OnClosed();
        Client.Audio.PlaySound(UISound.CloseSE);
    }
}
