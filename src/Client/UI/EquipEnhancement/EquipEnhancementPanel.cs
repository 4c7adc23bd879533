/*
 * Hosts the strengthening and enchantment screens of one piece of equipment as two tabs.
 * OnInitializeView works out whether the piece can be enchanted and locks the second tab if not.
 * ChangeTab then swaps the hosted screen, passing the same piece to whichever one it pushes.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Sounds;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;

namespace Vantrel.UI.EquipEnhancement;

/// <summary>The forge for one piece of equipment: strengthening and enchantment.</summary>
public sealed class EquipEnhancementPanel : UITabView, IEscapable
{
    Button closeButton = null!;
    Button dimButton = null!;
    Toggle enchantToggle = null!;
    Equip equip = null!;
    bool isCanEnchant;

    public static EquipEnhancementPanel Push(SceneObject parent, Equip equip) =>
        ViewStacker.PushView<EquipEnhancementPanel>(parent, view => view.equip = equip);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        base.OnCreateView();
        closeButton.Clicked.SetListener(Escape);
        // This button covers the locked tab, so a tap there explains the lock.
        dimButton.Clicked.SetListener(() =>
            ToastMessageView.Show(
                Local.Format("무작위로 생성된 속성이 있는 전설 또는 세트 장비에만 마법부여가 가능합니다.")
            )
        );
    }

    protected override void OnInitializeView()
    {
        base.OnInitializeView();
        // Both conditions count: a piece above Epic whose attributes are all fixed has nothing to
        // exchange, so its tab stays locked.
        isCanEnchant =
            equip.Grade > EquipGrade.Epic && EquipEnchantmentView.GetEquipRandomAttributeBase(equip).Count > 0;
        enchantToggle.Interactable = isCanEnchant;
        dimButton.SetActive(!isCanEnchant);
    }

    protected override ComponentView? ChangeTab(TabInfo? tabInfo)
    {
        // A null tab compares unequal to the enchantment toggle and so leads to the strengthening
        // screen.
        var enchants = tabInfo?.Toggle == enchantToggle;
        // Returns before the pop, so a refused change leaves the current screen in place.
        if (enchants && !isCanEnchant)
            return null;

        // The old screen goes before the new one is pushed, so that screens do not pile up with
        // each change of tab.
        TabViewStacker.PopView(null);
        return enchants
            ? EquipEnchantmentView.Push(TabViewStacker.Transform, equip)
            : EquipStrengthenView.Push(TabViewStacker.Transform, equip);
    }

    protected override void OnTabChanged(TabInfo? tabInfo) => Client.Audio.PlaySound(UISound.TabSE);

    /// <summary>
    /// Only the enchantment toggle is kept in a field, since ChangeTab treats any other tab as
    /// strengthening.
    /// </summary>
    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipEnhancementPanel view) =>
        Kit.Page(
                "대장간",
                Kit.Tabs(
                    view.Tab(Kit.Tab("장비 강화", Glyph.Anvil)),
                    view.Tab(Kit.Tab("마법 부여", Glyph.AutoFix).Into(out view.enchantToggle))
                        .Holding(InventoryKit.TabCover().Into(out view.dimButton))
                ),
                view.TabHost()
            )
            .Into(out view.closeButton);
}
