/*
 * Shows one guild's public data in a card. OnCreateView builds one icon per hall buff, once, and
 * ReInitialize then fills everything from a Guild and may be called again for each update. The
 * buff arrays share one index, that of HallBuffs, which links an icon to its sprite and its tap
 * handler.
 */
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.UI.GuildViews;

/// <summary>The block at the head of a guild's information: emblem, name, master, members, texts, buffs and honour.</summary>
public sealed partial class GuildDetail : ComponentView
{
    GuildEmblemView emblemView = null!;
    Label nameText = null!;
    Label masterText = null!;
    Label memberCountText = null!;
    Label joinTypeText = null!;
    Label introductionText = null!;
    Label rankText = null!;
    Label honorText = null!;
    SceneObject honorContainer = null!;
    SceneObject buffRow = null!;
    /// <summary>
    /// These three arrays run parallel in the order of HallBuffs and are filled together in
    /// OnCreateView.
    /// </summary>
    Image[] buffIcons = [];
    Button[] buffIconButtons = [];
    Sprite?[] buffIconSprites = [];
    Guild guild = new();

    public int EmblemMark => emblemView.Mark;

    public int EmblemFrame => emblemView.Frame;

    /// <summary>The hall buffs in the order of their icons.</summary>
    public static List<BuffBase> HallBuffs =>
        [
            .. DataBase
                .Instance.BuffBases.Values.Where(buff => buff.Type == BuffType.Dungeon)
                .OrderBy(buff => buff.Order),
        ];

    /// <summary>
    /// Zero stands for no rank and gives a dash; rank 3 gives "[3위]" before translation.
    /// </summary>
    public static string RankText(long rank) => rank == 0 ? "-" : "[" + Local.Format("{0}위", rank) + "]";

    /// <summary>
    /// Gives an empty string when the member list is null or holds no master.
    /// </summary>
    public static string MasterName(Guild guild) =>
        guild.Members?.Find(member => member.MemberRole == GuildMemberRole.Master)?.NickName ?? "";

    /// <summary>
    /// Changes only the picture, not the guild, so the next ReInitialize puts the guild's own
    /// emblem back.
    /// </summary>
    public void SetEmblem(int emblemMark, int emblemFrame) => emblemView.ReInitialize(emblemMark, emblemFrame, false);

    public void ReInitialize(Guild shown)
    {
        guild = shown;
        masterText.Text = MasterName(guild);
        emblemView.ReInitialize(guild.EmblemMark, guild.EmblemFrame, false);
        nameText.Text = guild.GuildName;
        // The limit of 5 is part of the text: three members read "3/5".
        memberCountText.Text = $"{guild.MemberCount}/5";
        joinTypeText.Text = guild.JoinType switch
        {
            GuildJoinType.AutoApproval => Local.Format("AutoApproval"),
            GuildJoinType.ManualApproval => Local.Format("ManualApproval"),
            _ => "",
        };
        var hasIntroduction = !string.IsNullOrEmpty(guild.Introduction);
        // Rich text is switched on only for the built-in notice. What a guild master wrote is
        // shown with it off.
        introductionText.IsRich = !hasIntroduction;
        introductionText.Text = hasIntroduction
            ? guild.Introduction
            : Local.Format("길드장이 소개글을 입력하지 않았습니다.");
        var running = guild.GetGuildBuff();
        // HallBuffs is queried afresh here, and its sorted order matches it to the icons. Take
        // keeps the index inside the array if there are more buffs than icons. An icon shows only
        // while a running buff is valid for its record.
        foreach (var (index, record) in HallBuffs.Index().Take(buffIcons.Length))
            buffIcons[index].Object.SetActive(running.Any(buff => buff.IsValid(record)));
        // The last call's honour icon must go first, or each update would add another.
        Assets.ReleaseChildren(honorContainer);
        CurrencyItemView.CreateWithoutCount(
            new GuildHonor(guild.Honor),
            honorContainer,
            ItemViewStyle.Simple | ItemViewStyle.DetailLink
        );
        rankText.Text = RankText(guild.Rank);
        // The icon carries no count, so the number stands in its own label, in the same digits for
        // every culture.
        honorText.Text = guild.Honor.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnCreateView()
    {
        emblemView.ReInitialize(0, 0, false);
        var records = HallBuffs;
        buffIconSprites = [.. records.Select(record => record.GetBuffIconSprite())];
        var icons = records.Select(record => BuffIcon(record.GetBuffIconSprite())).ToList();
        icons.ForEach(icon => icon.SetParent(buffRow));
        buffIcons = [.. icons.Select(icon => icon.Get<Image>()!)];
        buffIconButtons = [.. icons.Select(icon => icon.Get<Button>()!)];
        // Each pass has its own index variable, so every handler keeps the index of its own icon.
        foreach (var (index, button) in buffIconButtons.Index())
            button.Clicked.SetListener(() => ShowBuff(index));
    }

    /// <summary>The first record of that order among all buffs, with its title filled in.</summary>
    void ShowBuff(int order)
    {
        if (DataBase.Instance.BuffBases.Values.FirstOrDefault(record => record.Order == order) is not { } record)
            return;
        // The factor turns a fraction into a percentage for the title: 0.05 is passed as 5.
        CustomDetailView.Create(
            buffIconSprites[order],
            Local.Format(record.Title, record.AttributeValue * 100),
            Local.Format(record.Description),
            buffIcons[order].Object,
            UICanvas.Instance.FullCoverPanel
        );
    }
}
