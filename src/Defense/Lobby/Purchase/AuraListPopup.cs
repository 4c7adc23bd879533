/*
 * Shows a list of auras in a popup and closes on OK. Push stores the list in the view,
 * OnInitializeView resets the slots and fills as many as there are auras, and Close pops the view.
 */
using Vantrel.DefenseMode.Hud;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.UI.ItemViews;
using Client = Vantrel.Connection.Client;
using Local = Vantrel.Framework.Local;

namespace Vantrel.DefenseMode.Lobby.Purchase;

/// <summary>The auras that a summon gave, one to a slot; it closes only through its OK button.</summary>
public sealed partial class AuraListPopup : ComponentView
{
    SceneObject[] itemContainers = [];
    Button okButton = null!;
    Label okButtonTitle = null!;
    List<IDefenseAura> items = [];

    /// <summary>
    /// This is the list passed to Push, not a copy, and it may be longer than ItemsShown, since
    /// auras past the last slot are not drawn.
    /// </summary>
    public IReadOnlyList<IDefenseAura> Auras => items;
    public IEnumerable<IItemView> ItemsShown =>
        itemContainers.SelectMany(slot => slot.FindAll<Component>().OfType<IItemView>());

    public static AuraListPopup Push(SceneObject parent, List<IDefenseAura> auras) =>
        ViewStacker.PushView<AuraListPopup>(parent, view => view.items = auras);

    protected override void OnCreateView() => okButton.Clicked.SetListener(Close);

    protected override void OnInitializeView()
    {
        // Every slot is emptied and hidden first, so only those filled below stay visible: three
        // auras leave slots 0 to 2 active and 3 to 9 hidden.
        foreach (var slot in itemContainers)
        {
            Assets.ReleaseChildren(slot);
            slot.SetActive(false);
        }
        // A summon gives fewer auras than there are slots; any beyond them would have no place.
        foreach (var (i, aura) in items.Take(itemContainers.Length).Index())
        {
            itemContainers[i].SetActive(true);
            DefenseItemView.Create(aura, itemContainers[i], ItemViewStyle.Simple | ItemViewStyle.DetailLink);
        }
        okButtonTitle.Text = Local.Format("확인");
    }

    void Close()
    {
        Client.Audio.PlaySound(UISound.CloseSE);
        ViewStacker.PopView(this);
    }
}
