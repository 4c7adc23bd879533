/*
 * Drives one building on the guild war map, on the own guild's side or the opponent's.
 * ReInitialize hands in the building, the side and the map scene; after that, events of the social
 * loader bring newer data, which replaces guildWarBuilding and goes through UpdateBuildView. That
 * method compares the data with the values kept from the last drawing, starts the matching
 * animations, stores the new values and calls UpdateView to settle buttons and markers for the
 * scene. Clicks to attack or defend first ask Refusal or DefenceRefusal, where null lets the
 * action open.
 */
using System.Globalization;
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Data.GuildRecords;
using Vantrel.Model.Data.Payloads;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Currency;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.GuildViews;
using Vantrel.UI.MainViews;
using Vantrel.UI.Profiles;
using Vantrel.UI.RankerViews;
using Vantrel.UI.Styling;
using Glyph = Material.Icons.MaterialIconKind;
using MapSceneType = Vantrel.Presentation.GuildWarHelper.MapSceneType;

namespace Vantrel.UI.GuildWarViews;

/// <summary>
/// One building of the guild war map: its damage, shields and seal, who defends it, and the way to place a defence,
/// to attack, or to open what the building houses.
/// </summary>
public sealed partial class GuildWarBuildingView : ComponentView
{
    /// <summary>
    /// Looked up by name among the player's war buffs; when present, IsAttackable skips the Gate
    /// and Center order.
    /// </summary>
    public const string TalariaBuff = "PieceOfTalaria";
    const string CountLine = "{0}/<Color=#edc087>{1}</Color>";
    const float OverlaySeconds = 1;
    const float ArmorBreakSeconds = 0.5f;
    const float ArmorShardsSeconds = 2;
    /// <summary>
    /// Used for the own guild's defenders, in the ranker request and in the combat preparer alike;
    /// an opponent's defender is requested at the player's current dungeon difficulty instead.
    /// </summary>
    const int OwnDifficulty = 3;

    GuildWarBuilding guildWarBuilding = new();
    /// <summary>
    /// Tells whose building this is: Defense for the own guild, Offense for the opponent. The same
    /// enum in GuildWar.State means the phase of the war, where Offense is the running fight, so
    /// the two must not be mixed up.
    /// </summary>
    GuildWarState buildingTeamType;
    MapSceneType mapSceneType;
    /// <summary>
    /// The fields from here to isBrokenLogistics hold what UpdateBuildView drew last, not the live
    /// data. They tell a change from a plain redraw, so setting one too early suppresses its
    /// animation.
    /// </summary>
    int defenseCount;
    /// <summary>
    /// Starts at -1 so that even a consumed count of 0 differs on the first drawing in a running
    /// war, which lets the shields that are left fade in.
    /// </summary>
    int shieldConsumeCount = -1;
    bool gateShield;
    bool allShield;
    bool centerShield;
    bool invincibleHall;
    bool isBrokenLogistics;

    /// <summary>
    /// Indexed by the defences left: entry 0 is the picture of a building with none.
    /// </summary>
    GuildWarBuildingParticleView[] guildWarBuildingParticleViews = [];
    SceneObject invincibilityCanvasGroup = null!;
    SceneObject shieldCanvasGroup = null!;
    SceneObject armorOnCanvasGroup = null!;
    SceneObject armorOffCanvasGroup = null!;
    SceneObject explosionObject = null!;
    ProfileView profileView = null!;
    SceneObject emptyMarker = null!;
    SceneObject progressMarker = null!;
    Button enterDefenseButton = null!;
    Button enterOffenseButton = null!;
    Switcher enterOffenseSwitcher = null!;
    Button uiEnterButton = null!;
    Button pictureButton = null!;
    Image functionIcon = null!;
    Label defenseCountText = null!;
    Label titleText = null!;
    SceneObject namePlate = null!;
    SceneObject questIcon = null!;
    /// <summary>
    /// The game and the score list that got this view's listeners at activation. They are kept so
    /// that deactivation takes the listeners off the same objects even if Client.Game has changed
    /// since.
    /// </summary>
    Game? heardGame;
    ListPayloader<GuildQuestScore>? heardScores;
    /// <summary>
    /// The score entries that carry this view's listener. Deactivation walks this list rather than
    /// heardScores, so an entry that has left the score list meanwhile is released too.
    /// </summary>
    readonly List<GuildQuestScore> heardEntries = [];

    public GuildWarBuilding Building => guildWarBuilding;

    public GuildWarState Side => buildingTeamType;

    public string CountText => defenseCountText.Text;

    public bool ShowsAttackAsOpen => enterOffenseSwitcher.IsOn;

    /// <summary>The damage state whose picture shows, or -1 while none does.</summary>
    public int ShownState => Array.FindIndex(guildWarBuildingParticleViews, view => view.Object.IsActive);

    /// <summary>
    /// An empty war stands in while the loader has none for this side, so the drawing code needs no
    /// null checks. OnGuildWarUpdated reads the loader directly because it has to tell the two
    /// cases apart.
    /// </summary>
    GuildWar War =>
        (
            buildingTeamType == GuildWarState.Defense
                ? Client.SocialLoader.MyGuildWar
                : Client.SocialLoader.OpponentGuildWar
        ) ?? new GuildWar();

    static bool IsLogisticsBroken(GuildWar war) => !war.IsLogisticsStanding();

    /// <summary>
    /// The side has to be set before the view becomes active, because OnActiveView picks the
    /// building event to follow by it.
    /// </summary>
    public void ReInitialize(GuildWarBuilding building, GuildWarState teamType, MapSceneType sceneType) =>
        Reinitialize(() => (guildWarBuilding, buildingTeamType, mapSceneType) = (building, teamType, sceneType));

    /// <summary>Enlarges the name plate alone, so that a map drawn smaller still names its buildings readably.</summary>
    public void EnlargeNamePlate(float factor) => namePlate.Scale = new Vector2(factor);

    /// <summary>
    /// The scene decides only which parts are visible, so the pictures and overlays of
    /// UpdateBuildView are left alone and no animation starts.
    /// </summary>
    public void OnChangeMapSceneType(MapSceneType sceneType)
    {
        mapSceneType = sceneType;
        UpdateView();
    }

    /// <summary>Whether this building of the opponent may be attacked now.</summary>
    public bool IsEnableAttackBuilding() =>
        IsAttackable(Client.SocialLoader.OpponentGuildWar, guildWarBuilding.Type, Client.Game.GuildWarBuffs);

    /// <summary>The Gate first, then the Center, then any; the talaria lifts the order, but not the Hall's seal.</summary>
    public static bool IsAttackable(GuildWar? opponent, GuildWarBuildingType type, IEnumerable<string> warBuffs)
    {
        // Without an opponent there is nothing to attack, whatever buffs the player has.
        if (opponent is null)
            return false;
        var logisticsStands = opponent.Buildings.Any(building =>
            building is { Type: GuildWarBuildingType.Logistics, DefenseCount: > 0 }
        );
        // False only for the Hall, and only while its seal is on and Logistics has a defence left;
        // for other types it is true.
        var hall = !(logisticsStands && opponent.LogisticsBuffs.InvincibleHall && type == GuildWarBuildingType.Hall);
        if (warBuffs.Contains(TalariaBuff))
            return hall;
        // Example with Gate at 0 and Center at 2: Center gives true and Market false. With the
        // talaria, Market gives true even while the Gate stands, but a sealed Hall stays false
        // until Logistics is at 0.
        bool Stands(GuildWarBuildingType kind) =>
            opponent.Buildings.Any(building => building.Type == kind && building.DefenseCount > 0);
        if (Stands(GuildWarBuildingType.Gate))
            return type == GuildWarBuildingType.Gate;
        if (Stands(GuildWarBuildingType.Center))
            return type == GuildWarBuildingType.Center;
        return hall;
    }

    /// <summary>The defences left and the shields before them, over the most a building has.</summary>
    public static string CountTextOf(GuildWar war, GuildWarBuilding building) =>
        string.Format(
            CultureInfo.InvariantCulture,
            CountLine,
            building.DefenseCount + war.GetShieldCount(building.Type),
            GuildWarBuilding.MaxDefenseCount
        );

    protected override void OnCreateView()
    {
        // The listeners are set once for both sides; the handlers check the side themselves, so a
        // click on the wrong side opens nothing.
        enterDefenseButton.Clicked.SetListener(ClickProfile);
        enterOffenseButton.Clicked.SetListener(Attack);
        uiEnterButton.Clicked.SetListener(OpenFunction);
        // The building itself opens what its button opens, as a building on a map looks like it should.
        pictureButton.Clicked.SetListener(OpenFunction);
    }

    protected override void OnInitializeView()
    {
        titleText.Text = guildWarBuilding.Type.LocalizeBuildTitle();
        functionIcon.Sprite = Glyphs.Get(FunctionGlyph(guildWarBuilding.Type));
        // Set before UpdateBuildView so that the counts match there: the pictures are then simply
        // set up, and a building that is already damaged does not explode when the map opens.
        defenseCount = guildWarBuilding.DefenseCount;
        enterDefenseButton.Interactable = buildingTeamType == GuildWarState.Defense;
        UpdateBuildView();
    }

    protected override void OnActiveView(bool active)
    {
        var social = Client.SocialLoader;
        heardGame = active ? Client.Game : heardGame;
        // The buffs matter here because gaining or losing the talaria changes what may be
        // attacked.
        heardGame?.GuildWarBuffs.SetListener(this, active, _ => UpdateView());
        if (active)
        {
            social.OnGuildWarUpdated += OnGuildWarUpdated;
            if (buildingTeamType == GuildWarState.Defense)
                social.OnMyBuildingUpdated += OnBuildingUpdated;
            else
                social.OnOpponentBuildingUpdated += OnOpponentBuildingUpdated;
        }
        else
        {
            // Both building events are removed whatever the side is, since removing a handler that
            // was not added does nothing.
            social.OnGuildWarUpdated -= OnGuildWarUpdated;
            social.OnMyBuildingUpdated -= OnBuildingUpdated;
            social.OnOpponentBuildingUpdated -= OnOpponentBuildingUpdated;
        }

        // Only the own Hall shows a mark for guild quests, so other buildings do not follow the
        // scores.
        if (buildingTeamType != GuildWarState.Defense || guildWarBuilding.Type != GuildWarBuildingType.Hall)
            return;
        heardScores = active ? heardGame?.GuildQuestScores : heardScores;
        heardScores?.SetListener(
            this,
            active,
            change =>
            {
                // An entry that arrives while the view is active needs its own listener, as later
                // changes of its score are reported by the entry and not by the list.
                if (change.NewValue is { } added)
                    HearScore(added, true);
                UpdateView();
            }
        );
        // Both sources are copied first: HearScore removes from heardEntries on deactivation, and
        // changing a list while looping over it throws.
        foreach (var score in active ? [.. heardScores ?? []] : heardEntries.ToList())
            HearScore(score, active);
    }

    protected override void OnUpdateView()
    {
        enterOffenseSwitcher.IsOn = IsEnableAttackBuilding();
        var social = Client.SocialLoader;
        // In these two scenes the building is only a named picture, so everything that can be
        // clicked or marks a state is switched off below.
        var isHidden = mapSceneType is MapSceneType.FullScreen or MapSceneType.None;
        // On a half, a name of the other side that reaches over its edge is not shown.
        var ownHalf = buildingTeamType == GuildWarState.Offense ? MapSceneType.Enemy : MapSceneType.Home;
        // The name shows on the whole map, or on the half its side belongs to: Enemy for an
        // opponent building, Home for an own one.
        namePlate.SetActive(isHidden || mapSceneType == ownHalf);
        if (isHidden)
        {
            foreach (
                var part in new[]
                {
                    uiEnterButton.Object,
                    pictureButton.Object,
                    emptyMarker,
                    profileView.Object,
                    progressMarker,
                    enterOffenseButton.Object,
                }
            )
                part.SetActive(false);
            return;
        }

        var hasDefender = !string.IsNullOrEmpty(guildWarBuilding.Defender);
        var me = Client.Game.User.GameId;
        if (buildingTeamType == GuildWarState.Offense)
        {
            // The phase is read from the own guild's war, although the building belongs to the
            // opponent.
            var isRunning = social.MyGuildWar is { State: GuildWarState.Offense };
            if (hasDefender)
                profileView.ReInitialize(guildWarBuilding.DefenderProfileIcon, ShowOpponentDefender);
            uiEnterButton.Object.SetActive(false);
            pictureButton.Object.SetActive(false);
            // Common condition for everything on an opponent building: its half is open and the
            // fight is on. Outside the fight neither defender nor attacker shows.
            var isEnemy = mapSceneType == MapSceneType.Enemy && isRunning;
            emptyMarker.SetActive(isEnemy && !hasDefender);
            profileView.Object.SetActive(isEnemy && hasDefender);
            // Marks an attack by another guild member; the player's own attack does not count,
            // just as Refusal lets the player go on with it.
            progressMarker.SetActive(
                isEnemy && !string.IsNullOrEmpty(guildWarBuilding.Attacker) && guildWarBuilding.Attacker != me
            );
            // Shown for any building with a defence left, even one that is not its turn. The
            // switcher tells the two apart, and a click on a closed one gives the reason as a
            // toast.
            enterOffenseButton.Object.SetActive(isEnemy && guildWarBuilding.DefenseCount > 0);
        }
        else
        {
            // A defender's name alone is not enough: until heroes are placed there is no profile
            // to show.
            var isManned = hasDefender && guildWarBuilding.Heroes is { Count: > 0 };
            // On the player's own building the profile leads to the placement; on another member's
            // it opens that member's details.
            if (isManned)
                profileView.ReInitialize(
                    guildWarBuilding.DefenderProfileIcon,
                    guildWarBuilding.Defender == me ? ClickProfile : ShowOwnDefender
                );
            var isHome = mapSceneType == MapSceneType.Home;
            uiEnterButton.Object.SetActive(isHome);
            pictureButton.Object.SetActive(isHome);
            emptyMarker.SetActive(isHome && (!hasDefender || guildWarBuilding.Deploying));
            profileView.Object.SetActive(isHome && isManned);
            progressMarker.SetActive(isHome && guildWarBuilding.Deploying);
            enterOffenseButton.Object.SetActive(false);
        }

        // For the own side only: the Center calls the guild master when join requests wait, and
        // the Hall calls when a guild quest is reached.
        questIcon.SetActive(
            buildingTeamType == GuildWarState.Defense
                && guildWarBuilding.Type switch
                {
                    GuildWarBuildingType.Center => IsMaster() && Client.Guild.JoinRequests is { Count: > 0 },
                    GuildWarBuildingType.Hall => HudAlerts.HasReachedGuildQuest(Client.Game),
                    _ => false,
                }
        );
    }

    /// <summary>
    /// False while the member list is missing or does not contain the player, because the null role
    /// then does not equal Master.
    /// </summary>
    static bool IsMaster() =>
        Client.Guild.Members?.Find(member => member.GameId == Client.Game.User.GameId)?.MemberRole
        == GuildMemberRole.Master;

    void HearScore(GuildQuestScore score, bool active)
    {
        score.SetListener(this, active, _ => UpdateView());
        if (active)
            heardEntries.Add(score);
        else
            heardEntries.Remove(score);
    }

    void OnGuildWarUpdated()
    {
        var war =
            buildingTeamType == GuildWarState.Defense
                ? Client.SocialLoader.MyGuildWar
                : Client.SocialLoader.OpponentGuildWar;
        // The update may carry new building objects, so the building is found again by its type.
        // If the type is missing, the old one stays and is still redrawn.
        if (war?.Buildings.Find(building => building.Type == guildWarBuilding.Type) is { } updated)
            guildWarBuilding = updated;
        if (war is not null)
            UpdateBuildView();
    }

    void OnOpponentBuildingUpdated(GuildWarBuilding building)
    {
        // Done for an update of any opponent building, because the fall of one opens others: when
        // the Gate drops to 0, the Center's switcher must turn on though the Center itself has not
        // changed.
        enterOffenseSwitcher.IsOn = IsEnableAttackBuilding();
        OnBuildingUpdated(building);
    }

    void OnBuildingUpdated(GuildWarBuilding building)
    {
        // Besides its own updates, a building redraws when Logistics falls to 0, since that ends
        // the shields and the Hall's seal on the other buildings.
        if (building.Type == guildWarBuilding.Type)
        {
            guildWarBuilding = building;
            UpdateBuildView();
        }
        else if (building is { Type: GuildWarBuildingType.Logistics, DefenseCount: 0 })
            UpdateBuildView();
    }

    /// <summary>Draws the damage, the shields and the seal against what was drawn last.</summary>
    public void UpdateBuildView()
    {
        // The steps below read the remembered fields, which are overwritten only after the last
        // comparison. Moving that assignment up would make each comparison equal and stop the
        // animations.
        var war = War;
        var type = guildWarBuilding.Type;
        if (!Enum.IsDefined(type))
            throw new ArgumentOutOfRangeException(
                nameof(guildWarBuilding),
                type,
                "[GuildWarBuildingView] Unknown building type"
            );
        var sprites = WarBuildings.States(type, buildingTeamType == GuildWarState.Defense);
        // Used as an index into the particle views, hence the clamp.
        var state = Math.Clamp(guildWarBuilding.DefenseCount, 0, GuildWarBuilding.MaxDefenseCount);
        // An unchanged count, or one back at full, sets the pictures directly without an
        // explosion. Each view takes the sprite at its own index, so States must return at least
        // as many sprites as there are views.
        if (
            defenseCount == guildWarBuilding.DefenseCount
            || guildWarBuilding.DefenseCount == GuildWarBuilding.MaxDefenseCount
        )
        {
            foreach (var (index, view) in guildWarBuildingParticleViews.Index())
                view.Initialize(sprites[index], index == state);
        }
        else
        {
            // Switched off first so that switching on is a real change even if the object is still
            // active from the previous hit.
            explosionObject.SetActive(false);
            explosionObject.SetActive(true);
            // Assumes that one defence fell: going from 2 to 1, the picture at index 2 fades out
            // and the one at index 1 comes in. A building down to 0 swaps 1 for 0.
            guildWarBuildingParticleViews[Math.Clamp(guildWarBuilding.DefenseCount + 1, 0, 3)].OffAnimation();
            guildWarBuildingParticleViews[state].OnAnimation();
        }

        var buffs = war.LogisticsBuffs;
        var isBroken = IsLogisticsBroken(war);
        // GateShield and CenterShield cover only the building they are named after, while
        // AllShield is drawn as armor on whichever building this is.
        var isOwnShield =
            (buffs.GateShield && type == GuildWarBuildingType.Gate)
            || (buffs.CenterShield && type == GuildWarBuildingType.Center);
        if (war.State == GuildWarState.Offense)
        {
            if (buffs.AllShield || buffs.GateShield || buffs.CenterShield)
            {
                var shields = war.GetShieldCount(type);
                // A differing consumed count means that a shield was used since the last drawing,
                // or that this is the first one.
                var changed = shieldConsumeCount != guildWarBuilding.ShieldConsumeCount;
                // The shields go when the last one is used up or when Logistics has just broken.
                // Example: consumed goes from 0 to 1 with none left, so they go off; with 2 left
                // they fade in again. Once isBrokenLogistics is stored, the break does not trigger
                // a second time.
                var goesOff =
                    (!isBroken && shields < 1 && changed)
                    || (isBroken && (!isBrokenLogistics || (shields < 1 && changed)));
                if (goesOff)
                {
                    if (buffs.AllShield)
                        ArmorOff();
                    if (isOwnShield)
                        FadeOut(shieldCanvasGroup);
                }
                else if (changed)
                {
                    if (buffs.AllShield)
                        FadeIn(armorOnCanvasGroup);
                    if (isOwnShield)
                        FadeIn(shieldCanvasGroup);
                }
            }
        }
        else
        {
            // Outside the fight no shields are consumed, so only a switch of the buffs themselves
            // is animated.
            if (buffs.AllShield != allShield)
            {
                if (buffs.AllShield)
                    FadeIn(armorOnCanvasGroup);
                else
                    ArmorOff();
            }
            // Null for buildings without a shield of their own, which makes the pattern below
            // fail. The fallback to centerShield in the next value therefore has no effect for
            // them.
            var ownShield =
                type == GuildWarBuildingType.Gate ? buffs.GateShield
                : type == GuildWarBuildingType.Center ? buffs.CenterShield
                : (bool?)null;
            var wasOwnShield = type == GuildWarBuildingType.Gate ? gateShield : centerShield;
            if (ownShield is { } isOn && isOn != wasOwnShield)
            {
                if (isOn)
                    FadeIn(shieldCanvasGroup);
                else
                    FadeOut(shieldCanvasGroup);
            }
        }

        if (type == GuildWarBuildingType.Hall)
        {
            if (war.State == GuildWarState.Offense)
            {
                // A break of Logistics takes the seal off even though the buff flag stays on. With
                // the flag true before and after, the first drawing after the break fades it out
                // and the next one does nothing.
                if (buffs.InvincibleHall != invincibleHall || (isBroken && !isBrokenLogistics))
                {
                    if (isBroken || !buffs.InvincibleHall)
                        FadeOut(invincibilityCanvasGroup);
                    else
                        FadeIn(invincibilityCanvasGroup);
                }
            }
            else if (buffs.InvincibleHall != invincibleHall)
            {
                if (buffs.InvincibleHall)
                    FadeIn(invincibilityCanvasGroup);
                else
                    FadeOut(invincibilityCanvasGroup);
            }
        }

        (invincibleHall, gateShield, allShield, centerShield) = (
            buffs.InvincibleHall,
            buffs.GateShield,
            buffs.AllShield,
            buffs.CenterShield
        );
        (defenseCount, shieldConsumeCount, isBrokenLogistics) = (
            guildWarBuilding.DefenseCount,
            guildWarBuilding.ShieldConsumeCount,
            isBroken
        );
        // Built from the war as well as the building, because the first number includes the
        // shields. A full building with shields left therefore shows more than the maximum.
        defenseCountText.Text = CountTextOf(war, guildWarBuilding);
        UpdateView();
    }

    void FadeIn(SceneObject overlay)
    {
        // Made transparent before it is activated, so that it does not flash at full strength
        // first.
        overlay.Opacity = 0;
        overlay.SetActive(true);
        this.RunLerp(OverlaySeconds, t => overlay.Opacity = Math.Clamp(t, 0, 1));
    }

    void FadeOut(SceneObject overlay)
    {
        // An overlay that is not showing has nothing to fade. UpdateBuildView relies on this, as
        // it also asks for a fade on a first drawing with no shields left.
        if (!overlay.IsActive)
            return;
        overlay.Opacity = 1;
        this.RunLerp(
            OverlaySeconds,
            t =>
            {
                overlay.Opacity = 1 - Math.Clamp(t, 0, 1);
                // Deactivated only at the end, which keeps IsActive a true sign of whether the
                // overlay shows and lets the guard above work next time.
                if (t >= 1)
                    overlay.SetActive(false);
            }
        );
    }

    void ArmorOff()
    {
        // Without armor showing there is nothing to break, so no shards appear.
        if (!armorOnCanvasGroup.IsActive)
            return;
        armorOnCanvasGroup.SetActive(false);
        armorOffCanvasGroup.SetActive(true);
        this.RunLerp(
            ArmorBreakSeconds,
            t =>
            {
                armorOnCanvasGroup.Opacity = 1 - Math.Clamp(t, 0, 1);
                if (t < 1)
                    return;
                // The shards stay for the break and the wait after it, 0.5 + 2 = 2.5 seconds in
                // all.
                armorOffCanvasGroup.SetActive(true);
                this.RunAfter(ArmorShardsSeconds, () => armorOffCanvasGroup.SetActive(false));
            }
        );
    }

    void Attack()
    {
        if (buildingTeamType != GuildWarState.Offense)
            return;
        var refusal = Refusal();
        if (refusal is null)
            GuildWarAttackConfirmPopup.Push(UICanvas.Instance.DefaultStacker.Transform, guildWarBuilding);
        else
            Toast(refusal);
    }

    /// <summary>Why this opponent building may not be attacked by the player now, or null when it may.</summary>
    public string? Refusal()
    {
        // Asked first, so that a building taken by another member gives that reason even when it
        // is also out of order or the player has no symbols.
        if (!string.IsNullOrEmpty(guildWarBuilding.Attacker) && guildWarBuilding.Attacker != Client.Game.User.GameId)
            return "이 건물은 다른 길드원이 공격 중입니다.";
        if (IsEnableAttackBuilding())
            return Client.Game.CanAddItem(new SymbolOfConquest(-1), ItemState.Bag)
                ? null
                : "차원의 정복 문장이 부족합니다.";
        // Reached only when the building may not be attacked. The choice of text uses the seal
        // flag stored by the last UpdateBuildView.
        return invincibleHall && guildWarBuilding.Type == GuildWarBuildingType.Hall
            ? "병참 효과로 보호되고 있습니다."
            : "이 건물을 먼저 공격할 수 없습니다.";
    }

    /// <summary>Why the player may not place a defence here, or null when the placement may open.</summary>
    public string? DefenceRefusal()
    {
        if (Client.SocialLoader.MyGuildWar is not { } mine)
            return "다음 차원의 전장부터 이용 가능합니다.";
        if (mine.State == GuildWarState.Offense)
            return "차원의 전장이 시작된 후에는 방어 편성을 변경할 수 없습니다.";
        // The empty text means refused without a message, which ClickProfile keeps apart from
        // null.
        if (buildingTeamType == GuildWarState.Offense)
            return "";
        var me = Client.Game.User.GameId;
        if (!string.IsNullOrEmpty(guildWarBuilding.Defender) && guildWarBuilding.Defender != me)
            return "다른 길드원이 방어 편성을 진행중인 건물에는 배치할 수 없습니다.";
        // A member defends one building at a time. Someone who holds the Market is refused at the
        // Gate, but the Market itself passes the type check and can be opened again for changes.
        if (mine.Buildings.Any(building => building.Defender == me && building.Type != guildWarBuilding.Type))
            return "더 이상 배치할 수 없습니다.";
        return null;
    }

    public void ClickProfile()
    {
        // Null opens the panel, the empty text does nothing and any other text becomes a toast.
        // The last case matches everything, so it has to stay last.
        switch (DefenceRefusal())
        {
            case null:
                GuildWarEnterPanel.Push(UICanvas.Instance.DefaultStacker.Transform, guildWarBuilding, false, null);
                break;
            case "":
                break;
            case var refusal:
                Toast(refusal);
                break;
        }
    }

    /// <summary>What the button of each building opens, drawn as what it is rather than as a door.</summary>
    static Glyph FunctionGlyph(GuildWarBuildingType type) =>
        type switch
        {
            GuildWarBuildingType.Hall => Glyph.ArrowUpBoldHexagonOutline,
            GuildWarBuildingType.Market => Glyph.Store,
            GuildWarBuildingType.Logistics => Glyph.TruckDelivery,
            GuildWarBuildingType.Gate => Glyph.Trophy,
            _ => Glyph.AccountGroup,
        };

    void OpenFunction()
    {
        // The opponent's buildings house nothing for the player to open.
        if (buildingTeamType != GuildWarState.Defense)
            return;
        var stacker = UICanvas.Instance.DefaultStacker.Transform;
        switch (guildWarBuilding.Type)
        {
            case GuildWarBuildingType.Hall:
                GuildHwarangPanel.Push(stacker);
                break;
            case GuildWarBuildingType.Market:
                GuildWarMarketPanel.Push(stacker);
                break;
            // The guarded case must stand before the plain one, which catches Logistics while the
            // own guild has no war and explains that with a toast.
            case GuildWarBuildingType.Logistics when Client.SocialLoader.MyGuildWar is not null:
                LogisticsPanel.Push(stacker, Client.SocialLoader.Guild);
                break;
            case GuildWarBuildingType.Logistics:
                Toast("다음 차원의 전장부터 이용 가능합니다.");
                break;
            case GuildWarBuildingType.Gate:
                GuildRankListPanel.Push(stacker, isStacker: true);
                break;
            case GuildWarBuildingType.Center:
                GuildDetailPanel.Push(stacker, Client.SocialLoader.Guild);
                break;
        }
    }

    void ShowOpponentDefender()
    {
        // Checked again at the click, as an update may have replaced the building since the
        // profile was drawn. If no ranker comes back, nothing opens.
        if (guildWarBuilding.Defender is not { Length: > 0 } defender)
            return;
        // The opponent is prepared with the difficulty and buffs of the returned ranker, unlike an
        // own defender, who gets the own guild's buff.
        this.Run(
            Client.GameHub.GetArenaRanker(Client.Game.Dungeon.Difficult, defender),
            ranker =>
            {
                if (ranker is not null)
                    RankerDetailPanel.Push(
                        UICanvas.Instance.DefaultStacker.Transform,
                        ranker,
                        new CombatPreparer(ranker.Difficult, ranker.Buffs, null)
                    );
            }
        );
    }

    void ShowOwnDefender()
    {
        if (guildWarBuilding.Defender is not { Length: > 0 } defender)
            return;
        UICanvas.Run(
            Client.GameHub.GetArenaRanker(OwnDifficulty, defender),
            ranker =>
            {
                if (ranker is not null)
                    RankerDetailPanel.Push(
                        UICanvas.Instance.DefaultStacker.Transform,
                        ranker,
                        new CombatPreparer(OwnDifficulty, Client.Guild.GetGuildBuff(), null)
                    );
            }
        );
    }

    /// <summary>
    /// The refusal methods return their texts as written; they go through Local.Format only here.
    /// </summary>
    static void Toast(string refusal) =>
        ToastMessageView.Create(Local.Format(refusal), UICanvas.Instance.OverlayPanel, 1);
}
