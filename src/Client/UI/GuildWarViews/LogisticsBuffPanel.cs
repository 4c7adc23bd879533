/*
 * Lets the player edit a local list of buff names and send it to the server. OnCreateView fills
 * the list from the current guild war and wires the buttons; a press on a filled slot or a grid
 * button opens the detail popup, whose confirmation comes back through Add or Remove. After a
 * change these call UpdateView to redraw the chosen slots from the list. Confirm sends the list
 * and closes the panel once the answer is in.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.UI.Common.Toast;

namespace Vantrel.UI.GuildWarViews;

/// <summary>The master's choice of up to three logistics buffs, in the order in which they count.</summary>
public sealed partial class LogisticsBuffPanel : ComponentView, IEscapable
{
    /// <summary>The buffs in the order of their buttons.</summary>
    public static readonly string[] BuffNames =
    [
        nameof(LogisticsBuffs.AttackRate),
        nameof(LogisticsBuffs.ArmorRate),
        nameof(LogisticsBuffs.LifeRate),
        nameof(LogisticsBuffs.SpeedRate),
        nameof(LogisticsBuffs.InvincibleHall),
        nameof(LogisticsBuffs.AllShield),
        nameof(LogisticsBuffs.CenterShield),
        nameof(LogisticsBuffs.GateShield),
    ];

    /// <summary>The working copy; the server hears of it only on confirmation.</summary>
    readonly List<string> buffs = [];
    readonly string[] buffNames = BuffNames;
    LogisticsBuffItemView[] chosenSlots = [];
    Button[] buffButtons = [];
    Button confirmButton = null!;
    Button closeButton = null!;

    public IReadOnlyList<string> Buffs => buffs;

    public static LogisticsBuffPanel Push(SceneObject parent) => ViewStacker.PushView<LogisticsBuffPanel>(parent);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        // The names are copied in, so edits here leave the guild war's own list alone. Without a
        // loaded war the list starts empty.
        buffs.AddRange(Client.SocialLoader.MyGuildWar?.LogisticsBuffs.MountedBuffs ?? []);
        foreach (var slot in chosenSlots)
        {
            slot.SetBuff(null);
            slot.Initialize(name =>
            {
                // An empty slot reports an empty name, for which there is nothing to dismount.
                if (name.Length > 0)
                    OpenDetail(slot.Object, LogisticsBuffItemDetailView.Type.UNEQUIP, name);
            });
        }
        foreach (var (index, button) in buffButtons.Index())
        {
            var name = buffNames[index];
            // Membership is tested at the press, so the same button offers mounting first and
            // dismounting once the buff is in the list.
            button.Clicked.SetListener(() =>
                OpenDetail(
                    button.Object,
                    buffs.Contains(name)
                        ? LogisticsBuffItemDetailView.Type.UNEQUIP
                        : LogisticsBuffItemDetailView.Type.EQUIP,
                    name
                )
            );
        }
        confirmButton.Clicked.SetListener(Confirm);
        closeButton.Clicked.SetListener(Escape);
    }

    public void Add(string name)
    {
        if (buffs.Count >= LogisticsKit.SlotCount)
        {
            ToastMessageView.Create(Local.Format("더 이상 추가할 수 없습니다."), UICanvas.Instance.OverlayPanel, 1);
            return;
        }
        if (buffs.Contains(name))
            return;
        buffs.Add(name);
        UpdateView();
    }

    public void Remove(string name)
    {
        // Later buffs move up: taking the first of three away makes the second the first and
        // leaves the last slot empty.
        buffs.Remove(name);
        UpdateView();
    }

    protected override void OnUpdateView()
    {
        // Past the end of the list this gives null, which SetBuff shows as a plus sign.
        foreach (var (index, slot) in chosenSlots.Index())
            slot.SetBuff(buffs.ElementAtOrDefault(index));
    }

    void OpenDetail(SceneObject beside, LogisticsBuffItemDetailView.Type type, string name) =>
        LogisticsBuffItemDetailView.Create(
            UICanvas.Instance.DefaultStacker.Transform,
            beside,
            type,
            name,
            DataBase.Instance.LogisticsBuffs.GetValueOrDefault(name),
            type == LogisticsBuffItemDetailView.Type.EQUIP ? Add : Remove
        );

    // Sent without blocking touches, so that its answer is heard even once the panel has gone.
    void Confirm()
    {
        // Padded to three entries, so the indexes below exist: a list with just LifeRate is sent
        // as LifeRate, null, null.
        var chosen = Enumerable.Range(0, LogisticsKit.SlotCount).Select(buffs.ElementAtOrDefault).ToArray();
        UICanvas.Instance.Run(
            Client.GameHub.MountLogisticsBuff(chosen[0], chosen[1], chosen[2]),
            code =>
            {
                // The player may have closed the panel while the call ran, so it is popped only if
                // a stacker still holds it.
                if (ViewStacker.TryGetStacker(this, out _))
                    Escape();
                SocialLoader.ShowGuildWarError(code);
            }
        );
    }
}
