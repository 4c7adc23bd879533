/*
 * Runs the exchange of one attribute between a target piece and a material piece. OnInitializeView
 * builds the target lines once, while OnUpdateView rebuilds the material side each time
 * SetMaterial changes it. Picks arrive through SelectTarget and SelectSource, and the picked
 * target decides which material lines are usable. Enchant locks the screen and sends the request;
 * its reply leads to StartOver, either directly or after ShowResult has played the effect.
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
using Vantrel.UI.Common;
using Vantrel.UI.Common.HelpViews;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.EquipEnhancement;

/// <summary>Replaces a rolled attribute of a legendary or set piece by one of its twin, which is used up.</summary>
public sealed partial class EquipEnchantmentView : ComponentView
{
    const float FadeSeconds = 0.3f;
    const float ResultSeconds = 0.7f;

    readonly List<EquipEnchantmentAttributeView> equipAttributeViews = [];
    readonly List<EquipEnchantmentAttributeView> equipMaterialAttributeViews = [];
    SceneObject equipItemContent = null!;
    SceneObject equipMaterialItemContent = null!;
    SceneObject equipAttributeContent = null!;
    SceneObject equipMaterialAttributeContent = null!;
    SceneObject materialHint = null!;
    Button helpButton = null!;
    Button enchantButton = null!;
    Button materialButton = null!;
    SceneObject materialButtonDim = null!;
    Label enchantAttributeCountText = null!;
    ToggleGroup equipToggleGroup = null!;
    ToggleGroup equipMaterialToggleGroup = null!;
    Equip equip = null!;
    /// <summary>
    /// Null until a material is chosen, and again after StartOver.
    /// </summary>
    Equip? materialEquip;
    /// <summary>
    /// Holds the last target reported by a line. It is not cleared when that line loses its pick.
    /// </summary>
    EquipAttributeBase? equipAttributeBase;
    EquipAttributeBase? equipMaterialAttributeBase;

    bool IsHasMaterialEquip => EquipMaterialListView.GetCandidates(equip).Count > 0;

    /// <summary>
    /// The source is tested again against the current target, because a line that is refused after
    /// a change of target does not clear equipMaterialAttributeBase.
    /// </summary>
    bool IsCanEnchantAttribute =>
        materialEquip is not null && equipMaterialAttributeBase is { } source && CanTake(source);

    public static EquipEnchantmentView Push(SceneObject parent, Equip equip) =>
        ViewStacker.PushView<EquipEnchantmentView>(parent, view => view.equip = equip);

    /// <summary>The attributes that were rolled, as against those that every copy has.</summary>
    public static List<(EquipAttributeBase Attribute, Fixed Value)> GetEquipRandomAttributeBase(Equip equip) =>
        [
            .. equip
                .EquipBase.AllowsAttributeBases.Values.Where(attribute =>
                    equip.Attributes.ContainsKey(attribute.AttributeType)
                    && !equip.EquipBase.FixedAttributeBases.ContainsKey(attribute.AttributeType)
                )
                .OrderBy(attribute => attribute.Order)
                .Select(attribute => (attribute, equip.Attributes[attribute.AttributeType])),
        ];

    protected override void OnCreateView()
    {
        helpButton.Clicked.SetListener(ShowHelp);
        materialButton.Clicked.SetListener(ChooseMaterial);
        enchantButton.Clicked.SetListener(() =>
            ForgeKit.Ask(
                Local.Format("선택한 속성에 마법부여를 진행하시겠습니까?\n재료가 되는 장비는 파괴됩니다."),
                Enchant
            )
        );
    }

    protected override void OnInitializeView()
    {
        ItemViewFactory.Replace(equip, equipItemContent, ItemViewStyle.DetailLink);
        equipAttributeViews.AddRange(CreateLines(equip, equipAttributeContent, equipToggleGroup, SelectTarget));
        // Also makes the first usable line pick itself, so the screen opens with a target where
        // one can be replaced.
        OfferLines(equipAttributeViews, CanReplace);
    }

    protected override void OnUpdateView()
    {
        Assets.ReleaseChildren(equipMaterialItemContent);
        Assets.ReleaseChildren(equipMaterialAttributeContent);
        equipMaterialAttributeViews.Clear();
        // Cleared before the new lines are offered, so that a source from the previous material
        // cannot survive when none of the new lines is usable.
        equipMaterialAttributeBase = null;
        if (materialEquip is not null)
        {
            ItemViewFactory.Create(materialEquip, equipMaterialItemContent, ItemViewStyle.DetailLink);
            equipMaterialAttributeViews.AddRange(
                CreateLines(materialEquip, equipMaterialAttributeContent, equipMaterialToggleGroup, SelectSource)
            );
        }

        SetAttributeToggle();
        // Undoes the fade that ShowResult leaves at zero.
        SetMaterialOpacity(1);
        materialHint.SetActive(materialEquip is null);
        materialButtonDim.SetActive(!IsHasMaterialEquip);
        // Stays enabled without candidates, as ChooseMaterial then explains why there is nothing
        // to choose.
        materialButton.Interactable = true;
        enchantAttributeCountText.Text =
            $"{$"{equip.EnchantedKeys.Count}".AddColorTag(Theme.Bonus)}/{equip.GetEnchantLimitCount()}";
    }

    /// <summary>
    /// The query is lazy: the rows are created while AddRange enumerates it, so enumerating the
    /// result a second time would create them twice.
    /// </summary>
    static IEnumerable<EquipEnchantmentAttributeView> CreateLines(
        Equip owner,
        SceneObject parent,
        ToggleGroup group,
        Action<EquipAttributeBase> onSelected
    ) =>
        GetEquipRandomAttributeBase(owner)
            .Select(line =>
                EquipEnchantmentAttributeView.Create(
                    parent,
                    line.Attribute,
                    line.Value,
                    group,
                    false,
                    owner,
                    onSelected
                )
            );

    // The refused lines go first, so that the pick which one of them gives up passes to the first usable line.
    static void OfferLines(List<EquipEnchantmentAttributeView> lines, Func<EquipAttributeBase, bool> isUsable)
    {
        // False sorts before true, and the stable sort keeps the display order within each half.
        // If A is picked but refused while B and C are usable, A lets go first, B finds no pick
        // and takes it, and C leaves it there. If all lines are refused, none stays picked.
        foreach (
            var (line, usable) in lines
                .Select(line => (line, isUsable(line.EquipAttributeBase)))
                .OrderBy(pair => pair.Item2)
        )
            line.SetToggleInteractable(usable);
    }

    static void ShowHelp() =>
        HelpPanel.Create(
            UICanvas.Instance.OverlayPanel,
            Local.Format("마법 부여"),
            new Dictionary<string, List<string>>
            {
                [Local.Format("마법 부여")] =
                [
                    Local.Format("재료 장비에서 속성 한 개를 추츨하여 대상 장비의 속성을 교체합니다."),
                ],
                [Local.Format("재료 장비")] =
                [
                    Local.Format(
                        "대상 장비와 같은 이름을 가진 장비만 재료로 사용할 수 있습니다.\n마법 부여가 완료되면 재료 장비는 파괴됩니다."
                    ),
                ],
                [Local.Format("대상 장비")] =
                [
                    Local.Format(
                        "무작위로 생성된 속성만 교체가 가능합니다.\n전설장비는 1개의 속성만 교체할 수 있고, 세트 장비는 2개까지 교체할 수 있습니다.\n장비는 동일한 속성을 2개 이상 가질 수 없습니다."
                    ),
                ],
            }
        );

    /// <summary>
    /// Below the limit any rolled attribute may go. At the limit only one that is already enchanted
    /// may be replaced again, which leaves the count unchanged: with a limit of 1 and one enchanted
    /// attribute, just that line is usable.
    /// </summary>
    bool CanReplace(EquipAttributeBase target) =>
        equip.EnchantedKeys.Count < equip.GetEnchantLimitCount() || equip.EnchantedKeys.Contains(target.AttributeType);

    /// <summary>
    /// Without a target nothing can be taken, so the material lines stay refused.
    /// </summary>
    bool CanTake(EquipAttributeBase source) =>
        equipAttributeBase is { } target && equip.CanEnchantAttribute(target.AttributeType, source.AttributeType);

    void SelectTarget(EquipAttributeBase attribute)
    {
        equipAttributeBase = attribute;
        // Whether a source fits depends on the target's type, so a new target means testing the
        // material lines again.
        SetAttributeToggle();
    }

    void SelectSource(EquipAttributeBase attribute)
    {
        equipMaterialAttributeBase = attribute;
        // A source does not affect which lines are usable, so only the button needs refreshing.
        enchantButton.Interactable = IsCanEnchantAttribute;
    }

    void SetAttributeToggle()
    {
        OfferLines(equipMaterialAttributeViews, CanTake);
        // Read after the lines are offered, since offering them can move the pick to another
        // source.
        enchantButton.Interactable = IsCanEnchantAttribute;
    }

    void SetMaterialOpacity(float opacity) =>
        equipMaterialItemContent.Opacity = equipMaterialAttributeContent.Opacity = opacity;

    void ChooseMaterial()
    {
        if (!IsHasMaterialEquip)
        {
            ConfirmPopup.CreateWithOk(Local.Format("같은 이름을 가진 재료 장비를 보유하고 있지 않습니다."));
            return;
        }

        // The list works on inventory entries, so the current material is turned back into its
        // entry to be preselected there.
        var chosen = materialEquip is null ? null : Belongings.EntryOf(materialEquip);
        EquipMaterialListView.Push(UICanvas.Instance.DefaultStacker.Transform, equip, chosen, SetMaterial);
    }

    void SetMaterial(Equip? material)
    {
        materialEquip = material;
        UpdateView();
    }

    void Enchant()
    {
        // Copies the choice into locals, so that the request and its callback use the same three
        // values even if the fields change meanwhile.
        if (
            materialEquip is not { } material
            || equipAttributeBase is not { } target
            || equipMaterialAttributeBase is not { } source
        )
            return;

        // Refuses the lines on both sides, which also drops their picks, so that the choice cannot
        // change while the request runs.
        OfferLines([.. equipAttributeViews, .. equipMaterialAttributeViews], _ => false);
        enchantButton.Interactable = materialButton.Interactable = false;
        // Noted before the request, because the reply is judged by whether the material has gone
        // since.
        var wasOwned = Belongings.IsOwned(material);
        this.Run(
            Client.GameHub.EnchantEquip(equip.Id, target.AttributeType, material.Id, source.AttributeType),
            () =>
            {
                // The effect is shown only if the material was owned before, is gone now, and the
                // target lists the source's type as enchanted. Any other outcome resets the screen
                // without it.
                if (wasOwned && !Belongings.IsOwned(material) && equip.EnchantedKeys.Contains(source.AttributeType))
                    ShowResult(target, source);
                else
                    StartOver();
            }
        );
    }

    void ShowResult(EquipAttributeBase target, EquipAttributeBase source)
    {
        // Done before the lines read their values again, so that they do not show figures cached
        // before the swap.
        equip.ResetCachedValues();
        Client.Audio.PlaySound(UISound.EquipEnchantmentSE);
        foreach (var line in equipAttributeViews)
        {
            // The glow has to come first: once ReInitialize has run, the replaced line holds the
            // source and would no longer match a target of another type.
            line.PlayParticleSystem(target);
            line.ReInitialize(equip, source);
        }

        materialButtonDim.SetActive(true);
        this.RunLerp(FadeSeconds, progress => SetMaterialOpacity(1 - progress));
        // The fade of 0.3 seconds is over before the material side is cleared at 0.7. The target
        // lines are not rebuilt, so their glow of 2 seconds can run on past the reset.
        this.RunAfter(ResultSeconds, StartOver);
    }

    /// <summary>
    /// Clears the material side, then offers the target lines again by the current enchanted
    /// attributes. Enchant left them without a pick, so the first usable one picks itself.
    /// </summary>
    void StartOver()
    {
        SetMaterial(null);
        OfferLines(equipAttributeViews, CanReplace);
    }
}
