/*
 * Edits the trait codes and skill code of one tester entry directly, with no separate confirm
 * step. Show stores the entry and calls ReInitialize, which draws the icons anew and binds both
 * choosers. From then on the choosers call AddTrait and SetSkill, and the button on an icon calls
 * RemoveTrait. The list of shown views has to follow the entry's trait codes, so adding and
 * removing touch both.
 */
using Vantrel.DebugView.EntityTesterJsonFormat;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.Common.EntitySkill;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.DebugView;

/// <summary>
/// The traits and the boss skill of a tester entry: trait icons with a remove button each, a chooser that adds one
/// of every trait, and for a monster a chooser of the boss skills. A hero keeps its own second skill.
/// </summary>
public sealed partial class EntitySpecialPanel : Component, IEscapable
{
    public const int MostTraits = 5;

    SceneObject traitDisplayTransform = null!;
    SkillView skillView = null!;
    Button closeButton = null!;
    SpecialView traitChoiceView = null!;
    SpecialView skillChoiceView = null!;
    readonly List<DebugTraitView> traitViews = [];

    public EntityTesterData? SelectionEntityTesterData { get; private set; }

    public IReadOnlyList<DebugTraitView> DebugTraitViewViews => traitViews;

    public SkillView SkillView => skillView;

    public SpecialView TraitChoiceView => traitChoiceView;

    public SpecialView SkillChoiceView => skillChoiceView;

    public void Show(EntityTesterData entry)
    {
        // The entry has to be stored before ReInitialize, which returns at once without one.
        SelectionEntityTesterData = entry;
        Object.SetActive(true);
        ReInitialize();
    }

    public void Hide() => Object.SetActive(false);

    public void Escape() => Hide();

    public void ReInitialize()
    {
        if (SelectionEntityTesterData is not { } entry)
            return;
        // Old icons are destroyed before the list is cleared, since the list is how this class
        // reaches them; otherwise a second call would leave them beside the new ones.
        foreach (var view in traitViews)
            view.DestroyView();
        traitViews.Clear();
        skillView.Object.SetActive(!string.IsNullOrEmpty(entry.skillCode));
        // ShowTrait only draws, so the entry's list does not change while it is walked. A null
        // list counts as no traits.
        foreach (var code in entry.traitCodes ?? [])
            ShowTrait(code);
        traitChoiceView.ReInitializeTraitView(AddTrait);
        // A code that is unknown or belongs to no hero takes the other branch and gets a working
        // boss skill chooser.
        if (DataBase.Instance.EntityBases.GetValueOrDefault(entry.code) is HeroBase hero)
        {
            skillView.Object.SetActive(true);
            skillView.UpdateUI(hero.Skill2Code, 1);
            // With a null action the dropdown is still filled, but a click on its button changes
            // nothing, which keeps the hero's own skill.
            skillChoiceView.ReInitializeBossSkillView(null);
        }
        else
            skillChoiceView.ReInitializeBossSkillView(SetSkill);
    }

    /// <summary>Adds a trait that the entry lacks, up to five.</summary>
    public void AddTrait(string code)
    {
        if (SelectionEntityTesterData is not { } entry || !DataBase.Instance.TraitBases.ContainsKey(code))
            return;
        entry.traitCodes ??= [];
        // With four traits a fifth is added; with five the call ends here. Refusing duplicates
        // lets RemoveTrait find the icon by code alone.
        if (entry.traitCodes.Contains(code) || entry.traitCodes.Count >= MostTraits)
            return;
        entry.traitCodes.Add(code);
        ShowTrait(code);
    }

    public void RemoveTrait(string code)
    {
        // The entry is changed first, then the icon with the same code is looked up; either step
        // does nothing when it finds no match.
        SelectionEntityTesterData?.traitCodes?.Remove(code);
        if (traitViews.FirstOrDefault(view => view.EquipItem(code)) is { } shown)
        {
            // Taken out of the list before it is destroyed, so that a later ReInitialize does not
            // destroy it again.
            traitViews.Remove(shown);
            shown.DestroyView();
        }
    }

    /// <summary>A monster's boss skill; its cool time becomes the entry's greatest skill cool.</summary>
    public void SetSkill(string code)
    {
        // An unknown skill code leaves the entry as it was. The kind of skill is not checked here.
        if (
            SelectionEntityTesterData is not { } entry
            || DataBase.Instance.SkillBases.GetValueOrDefault(code) is not { } skill
        )
            return;
        entry.skillCode = code;
        entry.SetEntityComponent("SkillCoolMax", skill.CoolMax);
        skillView.UpdateUI(code, 1);
    }

    /// <summary>
    /// Draws one trait without touching the entry; AddTrait writes the code itself, and
    /// ReInitialize reads codes already there.
    /// </summary>
    void ShowTrait(string code)
    {
        var icon = ItemViewFactory.Create(new Trait(code), traitDisplayTransform, ItemViewStyle.DetailLink);
        var remove = Kit.IconButton(Material.Icons.MaterialIconKind.Close, Tone.Danger)
            .Size(Sizes.SmallIcon)
            .At(Anchor.TopRight)
            .Named("removeTrait" + code);
        // The button becomes a child of the icon, so its top right anchor refers to the icon's
        // corner.
        remove.SetParent(icon.SceneObject);
        remove.SetActive(true);
        traitViews.Add(new DebugTraitView(icon, remove.Get<Button>()!, RemoveTrait));
    }

    protected override void OnWake() => closeButton.Clicked.SetListener(Hide);

    /// <summary>A shown trait and its remove button.</summary>
    public sealed class DebugTraitView
    {
        readonly IItemView itemView;
        readonly Button closeButton;

        public DebugTraitView(IItemView itemView, Button closeButton, Action<string> removeAction)
        {
            (this.itemView, this.closeButton) = (itemView, closeButton);
            closeButton.Clicked.SetListener(() =>
            {
                if (itemView.BaseItem is Trait trait)
                    removeAction(trait.Code);
            });
        }

        public string? Code => (itemView.BaseItem as Trait)?.Code;

        /// <summary>
        /// Only compares codes and equips nothing. A view whose item is no trait has a null code
        /// and matches no trait code.
        /// </summary>
        public bool EquipItem(string code) => Code == code;

        public void DestroyView()
        {
            // ShowTrait attached the button to the icon afterwards, so it is destroyed on its own
            // before the icon is released through Assets.
            closeButton.Object.Destroy();
            Assets.ReleaseInstance(itemView.SceneObject);
        }
    }

    /// <summary>A dropdown of choices and the button that takes the chosen one.</summary>
    public sealed class SpecialView(Dropdown specialDropdown, Button choiceButton)
    {
        public Dropdown Dropdown => specialDropdown;

        public Button Button => choiceButton;

        public void ReInitializeTraitView(Action<string> choiceAction)
        {
            // The options and the click handler share this one list, so a selected title is looked
            // up among the traits it came from.
            var traits = DataBase.Instance.TraitBases.Values.ToList();
            specialDropdown.Options = [.. traits.Select(trait => trait.Title)];
            choiceButton.Clicked.SetListener(() =>
            {
                // The dropdown gives back a title, not a code; if two traits share a title, the
                // first is taken.
                if (traits.FirstOrDefault(trait => trait.Title == specialDropdown.SelectedOption) is { } chosen)
                    choiceAction(chosen.Code);
            });
        }

        /// <summary>The boss skills by name; the first skill of that name is taken, of whatever kind.</summary>
        public void ReInitializeBossSkillView(Action<string>? choiceAction)
        {
            var skills = DataBase.Instance.SkillBases.Values.ToList();
            specialDropdown.Options =
            [
                .. skills.Where(skill => skill.Type == SkillType.BossSkill2).Select(skill => skill.Name),
            ];
            choiceButton.Clicked.SetListener(() =>
            {
                if (
                    choiceAction is not null
                    && skills.FirstOrDefault(skill => skill.Name == specialDropdown.SelectedOption) is { } chosen
                )
                    choiceAction(chosen.Code);
            });
        }
    }
}
