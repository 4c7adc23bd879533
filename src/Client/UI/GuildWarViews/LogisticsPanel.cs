/*
 * Shows the mounted buffs, the members' total honor and the member list. OnInitializeView fills
 * the rows from the guild given to Push or ReInitialize; OnUpdateView redraws the slots and the
 * honor bar from the current guild war, and runs again on OnGuildWarUpdated while the view is
 * active. A filled slot opens a popup for reading, while the choice button pushes
 * LogisticsBuffPanel, where the buffs are changed.
 */
using System.Globalization;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.UI.Common.HelpViews;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.GuildViews;

namespace Vantrel.UI.GuildWarViews;

/// <summary>The guild's logistics: the three mounted buffs, locked as far as the members' honor does not reach.</summary>
public sealed partial class LogisticsPanel : ComponentView, IEscapable
{
    /// <summary>The members' total honor that each further buff needs.</summary>
    public const int HonorPerBuff = 10000;
    /// <summary>
    /// 10000 times 3 is 30000, the honor that opens the last slot and fills the bar.
    /// </summary>
    const int FullHonor = HonorPerBuff * LogisticsKit.SlotCount;

    Guild? guild;
    LogisticsBuffItemView[] slots = [];
    SceneObject memberList = null!;
    Label honorText = null!;
    Image honorBar = null!;
    Button choiceButton = null!;
    Button helpButton = null!;
    Button closeButton = null!;

    public IReadOnlyList<LogisticsBuffItemView> Slots => slots;

    public static LogisticsPanel Push(SceneObject parent, Guild guild) =>
        ViewStacker.PushView<LogisticsPanel>(parent, view => view.guild = guild);

    public void ReInitialize(Guild shown) => Reinitialize(() => guild = shown);

    public void Escape() => ViewStacker.PopView(this);

    /// <summary>Whether the mounted buff at this place, from 0, does not count now.</summary>
    public static bool IsLocked(GuildWar war, int index, long totalHonor) =>
        war.State == GuildWarState.Offense
        && (
            totalHonor < (index + 1L) * HonorPerBuff
            || war.Buildings.Any(building => building is { Type: GuildWarBuildingType.Logistics, DefenseCount: 0 })
        );

    protected override void OnCreateView()
    {
        foreach (var slot in slots)
            slot.Initialize(name => OpenSlot(slot, name));
        choiceButton.Clicked.SetListener(() => LogisticsBuffPanel.Push(UICanvas.Instance.DefaultStacker.Transform));
        helpButton.Clicked.SetListener(ShowHelp);
        closeButton.Clicked.SetListener(Escape);
    }

    protected override void OnInitializeView()
    {
        if (guild is null)
            return;
        // Listed before new rows are created, so index i keeps pairing a row with members[i].
        var rows = memberList.Children.ToList();
        var members = guild.Members ?? [];
        // Both limits apply, as MemberCount may differ from the length of the list and an index
        // past its end would throw.
        for (var i = 0; i < guild.MemberCount && i < members.Count; i++)
            if (i < rows.Count && rows[i].Get<GuildMemberView>() is { } row)
            {
                rows[i].SetActive(true);
                row.ReInitialize(members[i]);
            }
            else
                GuildMemberView.Create(memberList, members[i]);
        // With 5 rows and 3 members, rows 0 to 2 are reused and rows 3 and 4 are hidden, ready for
        // a longer list later.
        foreach (var extra in memberList.Children.Skip(Math.Min(guild.MemberCount, members.Count)))
            extra.SetActive(false);
    }

    protected override void OnActiveView(bool active)
    {
        // Heard while active and dropped when inactive, so a hidden panel is not redrawn.
        if (active)
            Client.SocialLoader.OnGuildWarUpdated += UpdateView;
        else
            Client.SocialLoader.OnGuildWarUpdated -= UpdateView;
    }

    protected override void OnUpdateView()
    {
        // Cleared first, so that without a guild war the slots end up empty and unlocked.
        foreach (var slot in slots)
        {
            slot.SetBuff(null);
            slot.SetLock(false);
        }
        if (Client.SocialLoader.MyGuildWar is not { } war)
            return;

        // Summed as long to stay clear of int overflow; a missing member list counts as 0.
        long honor = Client.Guild.Members?.Sum(member => (long)member.Honor) ?? 0;
        var mounted = war.LogisticsBuffs.MountedBuffs;
        foreach (var (index, slot) in slots.Index())
        {
            slot.SetBuff(mounted.ElementAtOrDefault(index));
            // In Offense with 15000 honor, index 0 needs 10000 and is open, while index 1 needs
            // 20000 and is locked. A logistics building at DefenseCount 0 locks all three, and
            // outside Offense none is locked.
            slot.SetLock(IsLocked(war, index, honor));
        }
        honorText.Text = honor.ToString("#,##0", CultureInfo.InvariantCulture);
        // 15000 of 30000 fills half the bar, and the clamp holds larger totals at 1. Without the
        // cast the division would drop its fraction.
        honorBar.FillAmount = Math.Clamp((float)honor / FullHonor, 0, 1);
    }

    static void OpenSlot(LogisticsBuffItemView slot, string name)
    {
        if (name.Length == 0)
        {
            ToastMessageView.Create(Local.Format("효과를 등록 하세요."), UICanvas.Instance.OverlayPanel, 1);
            return;
        }
        LogisticsBuffItemDetailView.Create(
            UICanvas.Instance.FullCoverPanel,
            slot.Object,
            LogisticsBuffItemDetailView.Type.INFO,
            name,
            DataBase.Instance.LogisticsBuffs.GetValueOrDefault(name),
            null
        );
    }

    static void ShowHelp() =>
        HelpPanel.Create(
            UICanvas.Instance.DefaultStacker.Transform,
            Local.Format("병참"),
            [
                GuildWarEnterPanel.Section(
                    "상세설명",
                    "길드장은 차원의 전장 준비 기간에 특별 효과 설정이 가능합니다.",
                    "길드원들의 총 명성 점수로 최대 세가지의 효과 사용이 가능합니다.",
                    "길드장이 설정한 세가지의 순서대로 배치되고, 명성 점수에 맞는 효과까지 발동합니다.",
                    "병참이 파괴되면 즉시 병참 효과가 사라집니다."
                ),
            ]
        );
}
