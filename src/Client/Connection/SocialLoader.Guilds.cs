/*
 * Keeps the player's guild and the two sides of its guild war, and tells listeners when they
 * change. The state is filled in two ways: the load methods ask the hub for all of it, while
 * OnGuildNotice unpacks a pushed notice and hands it to the Replace method for its type. Building
 * and buff notices only amend a war that is already held, so they have no effect before one has
 * been loaded. The static methods turn error codes into popups.
 */
using Vantrel.Framework;
using Vantrel.Model;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Network;
using Vantrel.UI.Common;

namespace Vantrel.Connection;

partial class SocialLoader
{
    public event Action? OnGuildUpdated;
    public event Action? OnGuildWarUpdated;
    public event Action<GuildWarBuilding>? OnMyBuildingUpdated;
    public event Action<GuildWarBuilding>? OnOpponentBuildingUpdated;

    /// <summary>The player's guild; for a player in none, one without an id.</summary>
    public Guild Guild
    {
        get;
        set
        {
            // Stored before the event, so listeners already read the new guild. Each assignment
            // raises it, even with an equal value; the initializer does not go through here.
            field = value;
            OnGuildUpdated?.Invoke();
        }
    } = new();

    /// <summary>
    /// Null until a load or a notice supplies it. Setting either war raises nothing, so the code
    /// that assigns them raises OnGuildWarUpdated where listeners must know.
    /// </summary>
    public GuildWar? MyGuildWar { get; set; }

    public GuildWar? OpponentGuildWar { get; set; }

    /// <summary>
    /// Ok shows no popup. A code without its own arm still shows one, built from the general
    /// GuildError text with the code as its argument.
    /// </summary>
    public static void ShowGuildError(GuildError error) =>
        ShowMessage(
            error switch
            {
                GuildError.Ok => null,
                GuildError.AlreadyHasGuild => Local.Format("다른 길드에 가입된 모험가 입니다."),
                GuildError.PendingTime => Local.Format("길드를 탈퇴한지 24시간이 지나야 가능합니다."),
                GuildError.MaxRequest => Local.Format("요청 갯수가 초과되었습니다."),
                GuildError.MaxGuildMember => Local.Format("길드 인원이 초과되었습니다."),
                GuildError.RequestsExist => Local.Format("길드 가입 요청이 있습니다."),
                GuildError.DuplicatedName => Local.Format("사용중인 길드명입니다."),
                GuildError.InvalidRequest => Local.Format("요청이 존재하지 않습니다."),
                GuildError.DuplicatedRequest => Local.Format("이미 가입을 신청한 길드입니다."),
                GuildError.NotGuildMember => Local.Format("길드 멤버가 아닙니다."),
                GuildError.GuildMemberExists => Local.Format("길드원이 있어서 불가능합니다."),
                GuildError.NotEnoughDiamonds => Local.Format("다이아몬드가 부족합니다."),
                GuildError.DonationPendingTime => Local.Format("기부는 하루에 한 번 가능합니다."),
                _ => Local.Format(nameof(GuildError), error),
            }
        );

    /// <summary>
    /// Unlike the guild errors, a code without an arm here gives null and so shows nothing; a new
    /// code stays silent until it gets a text.
    /// </summary>
    public static void ShowGuildWarError(GuildWarCode code) =>
        ShowMessage(
            code switch
            {
                GuildWarCode.OtherMemberDefending => Local.Format(
                    "다른 길드원이 방어 편성을 진행중인 건물에는 배치할 수 없습니다."
                ),
                GuildWarCode.OtherMemberAttacking => Local.Format("이 건물은 다른 길드원이 공격 중입니다."),
                GuildWarCode.InvalidBuilding or GuildWarCode.InvincibleBuilding => Local.Format(
                    "이 건물을 먼저 공격할 수 없습니다."
                ),
                GuildWarCode.InvalidPermission => Local.Format("길드장이 설정할 수 있습니다."),
                GuildWarCode.Calculating => Local.Format("잠시 후 새로운 차원의 전장이 시작됩니다."),
                GuildWarCode.NewMember or GuildWarCode.EmptySeasonData => Local.Format(
                    "다음 차원의 전장부터 참여 가능합니다."
                ),
                GuildWarCode.SymbolOfConquestNotEnough => Local.Format("차원의 정복 문장이 부족합니다."),
                _ => null,
            }
        );

    /// <summary>Listeners of <see cref="OnGuildUpdated"/> still see the previous wars.</summary>
    public async Task LoadGuild(GameHub gameHub)
    {
        var answer = await gameHub.GetGuild();
        // An empty guild stands in for a missing one, so Guild is not null and its GuildId can be
        // read without a check.
        Guild = answer.Guild ?? new Guild();
        (MyGuildWar, OpponentGuildWar) = (answer.Own, answer.Opponent);
    }

    public async Task LoadGuildWar(GameHub gameHub)
    {
        (MyGuildWar, OpponentGuildWar) = await gameHub.GetGuildWar();
        OnGuildWarUpdated?.Invoke();
    }

    public void UpdateGuildMessageGroup(string guildId) => Client.GameHub.UpdateGuildMessageGroup(guildId).Forget();

    static void ShowMessage(string? message)
    {
        if (message is not null)
            ConfirmPopup.CreateWithOk(message);
    }

    void OnGuildNotice(NotifyData notice)
    {
        if (notice.Type != NotifyType.GuildChanged)
            return;

        // The message is JSON within JSON: the outer layer names the type, and only then is it
        // known what the inner text must be read as.
        var (type, json) = DataBase.DeserializeFromJson<GuildNotifyData>(notice.Message);
        switch (type)
        {
            // Both types carry a complete guild, so a buff change replaces the whole object too.
            case GuildNotifyType.GuildChanged or GuildNotifyType.GuildBuffChanged:
                ReplaceGuild(DataBase.DeserializeFromJson<Guild>(json));
                break;
            case GuildNotifyType.GuildWarChanged:
                ReplaceWars(DataBase.DeserializeFromJson<(GuildWar, GuildWar)>(json));
                break;
            case GuildNotifyType.GuildWarBuildingChanged:
                ReplaceBuilding(DataBase.DeserializeFromJson<GuildWar>(json));
                break;
            case GuildNotifyType.GuildWarBuffChanged:
                ReplaceBuffs(DataBase.DeserializeFromJson<GuildWar>(json));
                break;
        }
    }

    void ReplaceGuild(Guild changed)
    {
        if (changed.IsInGuild != Guild.IsInGuild)
            UpdateGuildMessageGroup(Guild.GuildId);
        Guild = changed;
    }

    /// <summary>
    /// The pair can come in either order, so the player's own guild id decides. With own id A, a
    /// pair (B, A) is stored as own A and opponent B. Guild must therefore be current before this
    /// runs.
    /// </summary>
    void ReplaceWars((GuildWar First, GuildWar Second) wars)
    {
        (MyGuildWar, OpponentGuildWar) = wars.First.GuildId == Guild.GuildId ? wars : (wars.Second, wars.First);
        OnGuildWarUpdated?.Invoke();
    }

    void ReplaceBuilding(GuildWar changed)
    {
        // Only the first building of the received war is used. A notice with no building, or for a
        // guild on neither side, is dropped.
        if (FindWar(changed.GuildId) is not { } war || changed.Buildings is not [var building, ..])
            return;

        // Buildings are matched by type and replaced in place, keeping their order. FindIndex
        // gives -1 for an unknown type, which is ignored, not added.
        var index = war.Buildings.FindIndex(known => known.Type == building.Type);
        if (index < 0)
            return;
        war.Buildings[index] = building;
        (war == MyGuildWar ? OnMyBuildingUpdated : OnOpponentBuildingUpdated)?.Invoke(building);
    }

    void ReplaceBuffs(GuildWar changed)
    {
        if (FindWar(changed.GuildId) is not { } war)
            return;

        // Only the buffs are copied, so the buildings already held for that side stay as they are.
        war.LogisticsBuffs = changed.LogisticsBuffs;
        OnGuildWarUpdated?.Invoke();
    }

    /// <summary>
    /// Gives the held object itself, not a copy, so callers change the stored war through it. Null
    /// when the id matches neither side.
    /// </summary>
    GuildWar? FindWar(string guildId) =>
        MyGuildWar?.GuildId == guildId ? MyGuildWar
        : OpponentGuildWar?.GuildId == guildId ? OpponentGuildWar
        : null;
}
