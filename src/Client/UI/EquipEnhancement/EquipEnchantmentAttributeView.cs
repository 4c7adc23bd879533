/*
 * Shows one attribute of a piece of equipment as a selectable row with an icon, a text and a
 * hidden glow. Create binds the row to its attribute and toggle group, and the toggle reports a
 * pick through the callback. The owning screen decides through SetToggleInteractable whether the
 * row may be picked. After an enchantment it calls PlayParticleSystem before ReInitialize, because
 * the glow is matched against the attribute that the row held before the swap.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.Particles;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;
using Vantrel.UI.Styling;

namespace Vantrel.UI.EquipEnhancement;

/// <summary>One rolled attribute that can be picked for an enchantment.</summary>
public sealed class EquipEnchantmentAttributeView : ComponentView
{
    const float GlowSeconds = 2;
    const float EnchantedAlpha = 0.5f;

    static readonly Color DisabledColor = new(0.4f, 0.43f, 0.47f, 1);
    static readonly Vector2 GlowArea = new(7, 1.2f);

    Image attributeImage = null!;
    Label attributeText = null!;
    Toggle toggle = null!;
    ParticleEmitter glow = null!;
    Fixed attributeValue;

    /// <summary>
    /// ReInitialize can exchange this, so the toggle callback reads it at the time of the pick
    /// instead of capturing the value given to Create.
    /// </summary>
    public EquipAttributeBase EquipAttributeBase { get; private set; } = null!;

    public static EquipEnchantmentAttributeView Create(
        SceneObject parent,
        EquipAttributeBase equipAttributeBase,
        Fixed attributeValue,
        ToggleGroup toggleGroup,
        bool isSelectAttribute,
        Equip equip,
        Action<EquipAttributeBase>? onChangeValue
    ) =>
        CreateView<EquipEnchantmentAttributeView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                (view.EquipAttributeBase, view.attributeValue) = (equipAttributeBase, attributeValue);
                view.SetTextOutLine(equip);
                view.glow.AddParticleColorTag(equip.GetDisplayColor());
                view.toggle.Changed.Add(isOn =>
                {
                    // Only switching on is reported. A row that loses its pick stays silent, so
                    // the owner keeps the last attribute it was told of.
                    if (isOn)
                        onChangeValue?.Invoke(view.EquipAttributeBase);
                });
                view.toggle.IsOn = isSelectAttribute;
                view.toggle.Group = toggleGroup;
            }
        );

    /// <summary>Reads the line again after an enchantment. The line that was replaced becomes the new attribute.</summary>
    public void ReInitialize(Equip equip, EquipAttributeBase sourceEquipAttributeBase) =>
        Reinitialize(() =>
        {
            // With rows A and B, where B was replaced by C, row A finds its type and keeps it,
            // while row B does not and becomes C. If the new attribute has the same type as the
            // old one, only the value changes. The source has to be on the equipment by now, or
            // the lookup below fails.
            if (!equip.Attributes.ContainsKey(EquipAttributeBase.AttributeType))
                EquipAttributeBase = sourceEquipAttributeBase;
            attributeValue = equip.Attributes[EquipAttributeBase.AttributeType];
            SetTextOutLine(equip);
        });

    /// <summary>A line that becomes usable picks itself when its column has no pick.</summary>
    public void SetToggleInteractable(bool interactable)
    {
        toggle.Interactable = interactable;
        // A refused row drops its pick. A usable row switches on if its group has no pick or if it
        // has no group, and otherwise keeps its state.
        if (!interactable || toggle.Group is not { AnyOn: true })
            toggle.IsOn = interactable;
        UpdateView();
    }

    public void SetTextOutLine(Equip equip)
    {
        attributeText.OutlineColor = equip.GetDisplayColor().WithAlpha(EnchantedAlpha);
        // The colour is set in either case, and the width alone marks an enchanted attribute: zero
        // leaves no outline.
        attributeText.OutlineWidth = equip.EnchantedKeys.Contains(EquipAttributeBase.AttributeType) ? Sizes.Outline : 0;
    }

    /// <summary>Makes the line glow if it is the one that was enchanted.</summary>
    public void PlayParticleSystem(EquipAttributeBase targetEquipAttributeBase)
    {
        // Called on each row with the same target, so rows that do not match are switched off
        // here.
        glow.SetActive(targetEquipAttributeBase.AttributeType == EquipAttributeBase.AttributeType);
        this.RunAfter(GlowSeconds, () => glow.SetActive(false));
    }

    protected override void OnUpdateView()
    {
        attributeImage.Sprite = EquipAttributeBase.GetSprite();
        attributeText.Text = EquipAttributeBase.LocalizeText(attributeValue);
        // Layout turns off the toggle's own dimming, so this colour is what shows a refused row as
        // grey.
        attributeImage.Color = attributeText.Color = toggle.Interactable ? Color.White : DisabledColor;
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EquipEnchantmentAttributeView view) =>
        Kit.ListRow(
                Ui.Icon(Sizes.Icon).Into(out view.attributeImage),
                Kit.Paragraph().Grow().Into(out view.attributeText),
                ParticleEmitter
                    .Twinkle(Color.White, GlowArea, rate: 40)
                    .ToObject()
                    .At(Anchor.Center)
                    .Hidden()
                    .Into(out view.glow)
            )
            .Selectable()
            .Set<Toggle>(toggle => (view.toggle = toggle).DimsWhenDisabled = false);
}
