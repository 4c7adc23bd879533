using Vantrel.Common.Extension;
using Vantrel.Connection;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.HeroViews;

/// <summary>A popup that edits a hero's automation, and stores what has changed when it is closed.</summary>
public abstract class HeroAutoPanel : ComponentView, IEscapable
{
    protected HeroInfo HeroInfo { get; private set; } = null!;

    protected HeroAuto Auto => HeroInfo.GetCurrentAuto();

    public void Escape()
    {
        if (SendChanges() is { } request)
            this.Run(request, () => Assets.ReleaseInstance(this));
        else
            Assets.ReleaseInstance(this);
        Client.Audio.PlaySound(UISound.CloseSE);
    }

    protected static T Create<T>(SceneObject parent, HeroInfo heroInfo)
        where T : HeroAutoPanel => CreateView<T>(TemplatePath.UI, parent, view => view.HeroInfo = heroInfo);

    /// <summary>The request that stores the edited settings; null when they are as before.</summary>
    protected abstract Task? SendChanges();

    /// <summary>For the layout: the window, which its button and a touch beside it close.</summary>
    protected SceneObject Dialog(string title, params IEnumerable<SceneObject?> children) =>
        Kit.Dialog(title, [.. children, Kit.Caption("터치하여 닫기").Animate(Clip.Blink())])
            .WhenClicked(Escape)
            .WhenBackdropClicked(Escape);

    /// <summary>For the layout: the line with the automation's switch.</summary>
    protected static SceneObject SwitchRow(out Toggle onOffToggle) =>
        Kit.ListRow(
            Kit.Medal(Glyph.Cog, Theme.Green),
            Kit.Heading("자동").Left().Grow(),
            Kit.Switch().Into(out onOffToggle)
        );
}
