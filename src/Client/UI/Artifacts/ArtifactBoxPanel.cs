/*
 * Runs the artifact box: it shows the boxed pieces, the equipped artifacts and their effects, and
 * sends the player's choices to the hub. Changes in the game model lead to UpdateView, and
 * OnUpdateView redraws from the model, so the hub calls here do not edit the display directly.
 * Choosing pieces goes through ArtifactBoxSelectionItemPanel and ends in
 * PutSelectedArtifactBoxEquip. Digesting goes from AskToDigest, which fixes the pieces and the
 * reward, to Digest, which sends the request and checks the outcome.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Helper;
using Vantrel.Model.Item.Currency;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.Common.HelpViews;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.DungeonDeckViews;
using Vantrel.UI.EquipEnhancement;
using Vantrel.UI.InventoryViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.UI.Artifacts;

/// <summary>The box that digests spare equipment into orichalcum, and holds the equipped artifacts.</summary>
public sealed partial class ArtifactBoxPanel : ComponentView, IEscapable
{
    readonly Game game = Client.Game;
    Button closeButton = null!;
    Button helpButton = null!;
    Button egoItemPanelButton = null!;
    SceneObject itemViewContainer = null!;
    Label currencyText = null!;
    Button disassembleArtifactButton = null!;
    Button digestButton = null!;
    Label egoDigestText = null!;
    Button orichalcumButton = null!;
    Label orichalcumCount = null!;
    Button totalLevelAttributeButton = null!;
    Label artifactAbilityTitleText = null!;
    Label artifactAbilityText = null!;
    ArtifactLockView[] artifactLockViews = [];
    /// <summary>
    /// The pieces drawn at the last rebuild, and the basis for the cost and the digest question.
    /// The list is replaced and not edited, so a question that is still open keeps the pieces it
    /// was asked about.
    /// </summary>
    List<Equip> shownEquips = [];
    /// <summary>
    /// How many digests the player wants to spend. OnUpdateView lowers it when the boxed pieces
    /// allow fewer.
    /// </summary>
    int digestCount;

    static SceneObject Stacker => UICanvas.Instance.DefaultStacker.Transform;

    /// <summary>
    /// Worked out from the pieces boxed right now, and the cast drops any fraction.
    /// </summary>
    int MaxDigestCount => (int)ArtifactHelper.GetEnableUseEgoDigest(game.GetBoxedEquips());

    public static ArtifactBoxPanel Push(SceneObject parent) => ViewStacker.PushView<ArtifactBoxPanel>(parent);

    /// <summary>Makes the box hold exactly these pieces. The others leave first, or there might be no room.</summary>
    public async Task<bool> PutSelectedArtifactBoxEquip(IReadOnlyList<Equip> equips)
    {
        // Pieces that are boxed but not chosen leave here. The second call waits for this one and
        // sends the whole choice, including pieces that already lie in the box. The result is true
        // whenever both calls end without an exception.
        await Client.GameHub.OutArtifactBoxEquip(JoinKeys(game.GetBoxedEquips().Except(equips)));
        await Client.GameHub.PutArtifactBoxEquip(JoinKeys(equips));
        return true;
    }

    /// <summary>Fills two labels line by line, so that each heading stands beside its effects.</summary>
    public void UpdateArtifactDescriptionView()
    {
        // Without an equipped artifact a single dash stands in, so the first heading still has a
        // line beside it.
        var effects = game.GetEquippedArtifacts()
            .Select(artifact => ArtifactHelper.ArtifactDescription(artifact))
            .DefaultIfEmpty("-")
            .ToList();
        var bonus = ArtifactHelper.GetTotalLevelBuff(game.Artifacts).FirstOrDefault()?.AttributeValue ?? Fixed.Zero;
        var gap = new string('\n', effects.Count + 1);
        artifactAbilityTitleText.Text = $"{Local.Format("장착 효과")}: {gap}{Local.Format("보유 효과")}: ";
        artifactAbilityText.Text = $"{string.Join('\n', effects)}\n\n{Local.Format("모든 스탯 +{0}", bonus)}";
    }

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        closeButton.Clicked.SetListener(Escape);
        helpButton.Clicked.SetListener(ShowHelp);
        // The selection panel hands over its pieces together with the action that closes it, and
        // that action is passed on to run after the hub calls.
        egoItemPanelButton.Clicked.SetListener(() =>
            ArtifactBoxSelectionItemPanel.Push(
                Stacker,
                (equips, end) => this.Run(PutSelectedArtifactBoxEquip(equips), end)
            )
        );
        // The slider gets the present count and the limit at the moment of the press, and its
        // choice comes back through SetDigestCount without a full update.
        digestButton.Clicked.SetListener(() =>
            DigestSliderPanel.Push(Stacker, digestCount, MaxDigestCount, SetDigestCount)
        );
        disassembleArtifactButton.Clicked.SetListener(AskToDigest);
        totalLevelAttributeButton.Clicked.SetListener(() => ArtifactTotalLevelAttributePanel.Push(Stacker));
        orichalcumButton.Clicked.SetListener(() =>
            ItemDetailViewFactory.CreateOnFullCoverPanel(
                game.GetCurrency<Orichalcum>(),
                orichalcumButton.Object,
                ItemViewStyle.None
            )
        );
    }

    /// <summary>
    /// Being shown and being hidden both come through here, with the flag passed on to each
    /// subscription. The artifacts are followed one by one as well as through their collection,
    /// because their equipped state and levels feed the slots and the bonus.
    /// </summary>
    protected override void OnActiveView(bool active)
    {
        this.FollowItems(game, active);
        game.Currencies.SetListener(this, active, _ => UpdateView());
        game.Artifacts.SetListener(this, active, _ => UpdateView());
        game.Statistics.SetListener(this, active, _ => UpdateView());
        foreach (var artifact in game.Artifacts)
            artifact.SetListener(this, active, _ => UpdateView());
    }

    protected override void OnUpdateView()
    {
        // Comes first because the cost and the button below read shownEquips, which this call may
        // replace.
        UpdateContents();
        currencyText.ShowCost(game, shownEquips);
        SetDigestCount(Math.Min(digestCount, MaxDigestCount));
        // Holding exactly the needed amount is enough. This line also gives the button back after
        // Digest has locked it.
        disassembleArtifactButton.Interactable =
            shownEquips.Count > 0
            && game.GetCurrencyCount<TimeStone>() >= ArtifactHelper.GetNeedTimeStoneAmount(shownEquips);
        orichalcumCount.Text = game.GetCurrency<Orichalcum>().GetCountText(isAbs: true);

        var equipped = game.GetEquippedArtifacts();
        // Slots past the last equipped artifact get null: with one equipped, slot 0 receives it
        // and slots 1 and 2 receive null.
        foreach (var (index, slot) in artifactLockViews.Index())
            slot.ReInitialize(index, equipped.ElementAtOrDefault(index));
        UpdateArtifactDescriptionView();
    }

    /// <summary>
    /// The hub takes several pieces as one string, so the keys A and B are sent as "A,B".
    /// </summary>
    static string JoinKeys(IEnumerable<Equip> equips) => string.Join(',', equips.Select(equip => equip.Key));

    static List<string> Translate(params string[] lines) => [.. lines.Select(line => Local.Format(line))];

    static void ShowHelp() =>
        HelpPanel.Create(
            Stacker,
            Local.Format("에고 유물함"),
            new Dictionary<string, List<string>>
            {
                [Local.Format("장비 흡수")] = Translate(
                    "장비와 타임 스톤을 소모하여 오리할콘을 획득할 수 있습니다.",
                    "높은 등급, 품질, 그리고 장비 강화도에 따라 더 많은 오리할콘을 획득할 수 있습니다.",
                    "또한 에고 소화제 아이템을 사용해서 추가 오리할콘 획득이 가능합니다."
                ),
                [Local.Format("유물")] = Translate(
                    "처음에는 한 개의 유물만 장착할 수 있습니다.",
                    "고행 모드 20단계와 고행 모드 25단계를 클리어하면 총 세 개의 유물을 장착할 수 있습니다.",
                    "각각의 유물은 보유 중인 오리할콘으로 최대 1000레벨까지 강화할 수 있습니다."
                ),
                [Local.Format("유물 효과")] = Translate(
                    "10개의 유물은 각각 고유한 능력을 가지고 있습니다.",
                    "유물을 강화하면 고유 능력이 상승합니다.",
                    "에고 유물함에 착용하면 효과가 발동됩니다.",
                    "보유 중인 유물의 강화 레벨에 따라 보유 효과가 있습니다."
                ),
            }
        );

    void UpdateContents()
    {
        var boxed = game.GetBoxedEquips();
        // Currency and statistic changes also lead here, and this return spares them a rebuild of
        // the cells. The comparison minds the order, so the same pieces in another order are drawn
        // again.
        if (boxed.SequenceEqual(shownEquips))
            return;

        shownEquips = boxed;
        Assets.ReleaseChildren(itemViewContainer);
        foreach (var equip in boxed)
            ArtifactBoxEquipView.Create(itemViewContainer, equip);
    }

    /// <summary>
    /// Keeps the number and its label in step. Code that sets digestCount directly has to run
    /// UpdateView afterwards.
    /// </summary>
    void SetDigestCount(int count)
    {
        digestCount = count;
        egoDigestText.Text = $"x {count}";
    }

    /// <summary>
    /// The pieces and the reward are taken before the question opens, so the effect played later
    /// shows the same amount the player agreed to, even if the box is redrawn meanwhile.
    /// </summary>
    void AskToDigest()
    {
        var equips = shownEquips;
        var worth = ArtifactHelper.GetNeedTimeStoneAmount(equips);
        var reward = Game.GetDigestionReward(worth, digestCount);
        ForgeKit.Ask(
            Local.Format(
                "선택된 장비와 {0}개의 타임소톤을 소모해서 {1}개의 오리할콘을 획득합니다. 흡수하시겠습니까?",
                worth.ToShortString(),
                reward.Count.ToShortString()
            ),
            () => Digest(equips, reward)
        );
    }

    void Digest(List<Equip> equips, Orichalcum reward)
    {
        // Blocks a second press while the request is running.
        disassembleArtifactButton.Interactable = false;
        this.Run(
            Client.GameHub.DisassembleArtifactBox(digestCount),
            () =>
            {
                // Success is judged by the belongings: the digestion counts as done when none of
                // the pieces is owned any more. If even one is left, no reward effect plays and
                // the chosen digest count stays.
                if (!equips.Exists(Belongings.IsOwned))
                {
                    digestCount = 0;
                    RewardEffect.Create(
                        [reward],
                        UICanvas.Instance.OverlayPanel,
                        disassembleArtifactButton.Object.WorldPosition
                    );
                }
                // Runs in both cases, since it refreshes the digest label and decides anew whether
                // the button may be pressed.
                UpdateView();
            }
        );
    }
}
