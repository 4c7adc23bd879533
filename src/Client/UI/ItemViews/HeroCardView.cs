/*
 * Presents one offered hero and handles the tap that picks it. An update fills portrait, name,
 * grade, synergies and traits from the card and the player's stage heroes. Push plays the opening
 * and attaches the tap listener; until it has run, this class gives a tap no effect.
 */
using Vantrel.Art;
using Vantrel.Engine.Animation;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.HeroViews;
using Vantrel.UI.HeroViews.Synergy;

namespace Vantrel.UI.ItemViews;

/// <summary>The large card of a hero that a dungeon run offers.</summary>
public sealed partial class HeroCardView : ItemView<HeroCard>
{
    const string OpenTrigger = "Open";
    const string PickTrigger = "Pick";
    const string RefuseTrigger = "Refuse";

    Button heroButton = null!;
    Image onImage = null!;
    Label nameText = null!;
    HeroGradeView gradeView = null!;
    HeroSynergyView synergyView = null!;
    /// <summary>
    /// One view per trait slot, each inside a wrapper stack that the layout made.
    /// </summary>
    TraitItemView[] traitItemViews = [];
    SceneObject pickedMark = null!;
    StateAnimator animator = null!;

    public bool Interactable
    {
        get => Object.AllowsInteraction;
        set => Object.AllowsInteraction = value;
    }

    public static HeroCardView Create(HeroCard item, SceneObject? parent) =>
        Create<HeroCardView>(item, parent, ItemViewStyle.None);

    /// <summary>Opens the card. From then on a tap asks whether it may be picked; a refused card stays open.</summary>
    public void Push(Func<bool>? tryPick)
    {
        animator.SetTrigger(OpenTrigger);
        heroButton.Clicked.SetListener(() =>
        {
            // A null callback or an answer of false both count as a refusal.
            var isPicked = tryPick?.Invoke() == true;
            // Stops further taps, so a picked card does not ask again. Nothing in this class turns
            // interaction back on; that is left to users of the property.
            if (isPicked)
                Interactable = false;
            pickedMark.SetActive(isPicked);
            animator.SetTrigger(isPicked ? PickTrigger : RefuseTrigger);
        });
    }

    protected override void OnUpdateView()
    {
        onImage.Sprite = Assets.GetSprite(
            PreloadAtlas.Portrait,
            Belongings.PortraitName(Item.HeroCode, DungeonType.Stage)
        );
        nameText.Text = Local.Localize(Item.HeroBase.Name);
        // A hero that the player does not have in the stage shows grade 0.
        gradeView.UpdateGrade(Belongings.FindHero(Item.HeroCode, DungeonType.Stage)?.Grade ?? 0);
        synergyView.UpdateUI(Item.HeroBase, null);

        var traits = Item.GetTraits().ToList();
        foreach (var (index, traitView) in traitItemViews.Index())
        {
            // Switches the wrapper stack, not just the view. With two traits, slots 0 and 1 are
            // shown and bound, while slot 2 is hidden and keeps its old item.
            traitView.Object.Parent!.SetActive(index < traits.Count);
            if (index < traits.Count)
                traitView.ReplaceItem(traits[index], ItemViewStyle.Simple | ItemViewStyle.DetailLink);
        }
    }
}
