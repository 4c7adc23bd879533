/*
 * Shows the core that a hero uses, or an empty slot, and reacts to a press. Initialising looks the
 * core up, from HeroInfo when there is one and otherwise from the spawner. Updating draws only
 * that stored value.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.HeroViews;

/// <summary>The cell of a hero's core.</summary>
public sealed partial class CorePartView : HeroPartView
{
    CoreItemView coreItemView = null!;
    Image frameImage = null!;
    Button button = null!;

    public Core? Core { get; private set; }

    protected override void OnCreateView() => button.Clicked.SetListener(Open);

    protected override void OnInitializeView() =>
        Core = Hero.Info is { } info ? info.GetUsingCore(Client.Game) : HeroSpawner?.Core;

    protected override void OnUpdateView()
    {
        coreItemView.SetActive(Core is not null);
        // Set before the null check, so that an emptied slot gets the default frame back.
        frameImage.Sprite = FrameOf(Core?.Grade);
        if (Core is null)
            return;
        coreItemView.ReplaceItem(Core, IconStyle | ItemViewStyle.Simple);
        coreItemView.UpdatePresetCount(Hero.Info);
    }

    /// <summary>
    /// With a HeroInfo even an empty slot opens the mounting panel; without one there is only a
    /// present core to show.
    /// </summary>
    void Open()
    {
        if (Hero.Info is { } info)
            HeroMountingCorePanel.Push(UICanvas.Instance.DefaultStacker.Transform, info);
        else if (Core is not null)
            ShowDetail(Core);
    }
}
