/*
 * Push stores the count, which OnInitializeView sends with the request to use the boxes while a
 * closed box is shown. The reply arrives in OnOpened, which opens the box and creates one reward
 * view per item. The confirm button and Escape close the panel by the same path.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.UI.Common;

namespace Vantrel.UI.ItemViews;

/// <summary>Opens a number of core boxes at once, and reveals what each held, one after the other.</summary>
public sealed partial class CoreBoxConfirmPanel : ComponentView, IEscapable
{
    const float RevealInterval = 0.125f;

    SceneObject parent = null!;
    Image boxImage = null!;
    Button button = null!;
    int count;

    /// <summary>Called when the panel goes away, so that what opened it can look again.</summary>
    public Action? DestroyAction { get; set; }

    public static CoreBoxConfirmPanel Push(SceneObject parent, int count) =>
        ViewStacker.PushView<CoreBoxConfirmPanel>(parent, view => view.count = count);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView() => button.Clicked.SetListener(Escape);

    protected override void OnInitializeView()
    {
        // Rewards left from an earlier showing would otherwise mix with the new ones.
        Assets.ReleaseChildren(parent);
        boxImage.Sprite = BoxStage.GetSprite(CustomItemCode.CoreBox, isOpen: false);
        UICanvas.Run(Client.GameHub.UseCustomItems(CustomItemCode.CoreBox, count), OnOpened);
    }

    protected override void OnFinalizeView() => DestroyAction?.Invoke();

    void OnOpened(PayloadBundle? bundle)
    {
        // A missing bundle, missing results or results without items all give an empty list, and
        // then the box stays closed and silent.
        var items = bundle?.Results?.Values.OfType<IItem>().ToList() ?? [];
        if (items.Count == 0)
            return;

        boxImage.Sprite = BoxStage.GetSprite(CustomItemCode.CoreBox, isOpen: true);
        Client.Audio.PlaySound(UISound.TreasureBoxOpeningSE);
        // The delay grows with the index: the first item starts at 0 seconds, the fifth at 4 *
        // 0.125 = 0.5.
        foreach (var (index, item) in items.Index())
            CoreBoxRewardItemView.Create(parent, item, index * RevealInterval);
    }
}
