/*
 * Replaces a hero's equipment with the best set for a chosen balance, or with nothing.
 * Reinitialize stores the hero, room and stats, and initialising then loads the controls. Both
 * buttons share ReplaceEquips, which sends the item keys to the server and afterwards runs the
 * owner's callback. The balance is not saved here; the owner reads BalancingValue for that.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Dungeons;
using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.HeroViews;

/// <summary>Mounts the best equipment for a balance of offence and defence, or takes everything off.</summary>
public sealed partial class HeroAutoEquipView : ComponentView
{
    const int LowestBalance = 1;

    /// <summary>
    /// Indexed by the balance minus LowestBalance, from very defensive to very offensive: 3 gives
    /// index 2, the balanced word.
    /// </summary>
    static readonly string[] BalanceWords = ["매우 방어적", "방어적", "균형적", "공격적", "매우 공격적"];

    Slider balancingSlider = null!;
    Label balancingSliderValueText = null!;
    Toggle allowsEquipInUseToggle = null!;
    Button unmountAllButton = null!;
    Button mountAllButton = null!;
    HeroInfo heroInfo = null!;
    Room room = null!;
    Stat4 stat4;
    Action? updatedAction;

    /// <summary>
    /// The slider is built with whole numbers, so the cast cuts nothing off.
    /// </summary>
    public int BalancingValue => (int)balancingSlider.Value;

    /// <param name="updatedAction">Runs when the server has replaced the equipment.</param>
    public void Reinitialize(HeroInfo heroInfo, Room room, Stat4 stat4, Action? updatedAction) =>
        Reinitialize(() =>
            (this.heroInfo, this.room, this.stat4, this.updatedAction) = (heroInfo, room, stat4, updatedAction)
        );

    protected override void OnCreateView()
    {
        balancingSlider.Changed.SetListener(_ => UpdateView());
        // Written to the preferences at each change, whereas the balance waits until the popup
        // closes.
        allowsEquipInUseToggle.Changed.SetListener(isOn =>
            Preference.SetBool(PreferenceKeys.AutoEquipTakesItemsInUse, isOn)
        );
        // Taking everything off is a replacement with an empty list.
        unmountAllButton.Clicked.SetListener(() => ReplaceEquips([]));
        mountAllButton.Clicked.SetListener(() =>
            ReplaceEquips(
                Client.Game.GetMountableTopPointEquips(
                    heroInfo,
                    room,
                    stat4,
                    BalancingValue,
                    allowsEquipInUseToggle.IsOn
                )
            )
        );
    }

    protected override void OnInitializeView()
    {
        // Both controls are set silently, so that loading does not run their listeners, which
        // would redraw too early or write the preference back.
        balancingSlider.SetSilently(heroInfo.GetCurrentAuto().EquipBalance);
        allowsEquipInUseToggle.SetSilently(Preference.GetBool(PreferenceKeys.AutoEquipTakesItemsInUse, true));
    }

    /// <summary>
    /// Needs a balance from 1 to 5; any other would index outside the words.
    /// </summary>
    protected override void OnUpdateView() =>
        balancingSliderValueText.Text = Local.Format(BalanceWords[BalancingValue - LowestBalance]);

    /// <summary>
    /// Joins the keys with commas into one text. Afterwards the view is refreshed before the
    /// callback runs, because the callback may close the popup and release this view.
    /// </summary>
    void ReplaceEquips(List<Equip> equips)
    {
        var ids = string.Join(',', equips.Select(equip => equip.Key));
        UICanvas.Run(
            Client.GameHub.ReplaceEquips(heroInfo.DungeonType, heroInfo.Hero.Code, ids),
            () =>
            {
                UpdateView();
                updatedAction?.Invoke();
            }
        );
    }
}
