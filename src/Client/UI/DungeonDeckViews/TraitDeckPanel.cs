/*
 * Edits a hero's traits on local copies and sends the result in one request. OnInitializeView
 * sorts the traits into two dictionaries, one for those on offer and one for those chosen, and
 * each trait sits in one of them at a time. A tap runs CreateDetailView, whose popup calls MoveIn
 * or MoveOut; these carry the same item view between the dictionaries and their containers, then
 * refresh the point total. Confirm tests the chosen set on a scratch hero, sends the codes to the
 * hub and closes the panel on the reply.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Storable;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;
using Vantrel.UI.Styling;

namespace Vantrel.UI.DungeonDeckViews;

/// <summary>Lets the player choose a hero's traits. Nothing is sent before the choice is confirmed.</summary>
public sealed partial class TraitDeckPanel : ComponentView, IEscapable
{
    /// <summary>
    /// These codes are kept out of the list on offer. A hero who already has one still sees it
    /// among the chosen traits, because only the first loop of OnInitializeView filters by this
    /// array.
    /// </summary>
    static readonly string[] BanTraitCodes =
    [
        "BurningVengeance",
        "BoilingVengeance",
        "BurstingVengeance",
        "FrozenVengeance",
        "PenetratingVengeance",
        "ExplosiveVengeance",
    ];

    readonly Dictionary<Trait, TraitDeckItemView> deckOutTraitItemViews = [];
    readonly OrderedDictionary<Trait, TraitDeckItemView> deckInTraitItemViews = [];

    ScrollView scrollRect = null!;
    SceneObject traitContainer = null!;
    Label traitPointText = null!;
    Button confirmButton = null!;
    Hero hero = null!;
    DungeonType dungeonType;

    public static TraitDeckPanel Push(Hero hero, DungeonType dungeonType, SceneObject parent) =>
        ViewStacker.PushView<TraitDeckPanel>(parent, view => (view.hero, view.dungeonType) = (hero, dungeonType));

    public void Escape() => ViewStacker.PopView(this);

    /// <summary>
    /// The popup depends on which dictionary holds the trait at the moment of the tap, so one
    /// callback serves an item before and after a move. A trait in neither dictionary gets plain
    /// details with no button to move it.
    /// </summary>
    public void CreateDetailView(Trait trait, SceneObject itemView)
    {
        var layer = UICanvas.Instance.FullCoverPanel;
        if (deckOutTraitItemViews.ContainsKey(trait))
            TraitDeckItemDetailView.Create(layer, itemView, trait, isCanEquip: true, () => MoveIn(trait));
        else if (deckInTraitItemViews.ContainsKey(trait))
            TraitDeckItemDetailView.Create(layer, itemView, trait, isCanEquip: false, () => MoveOut(trait));
        else
            ItemDetailViewFactory.CreateOnFullCoverPanel(trait, itemView, ItemViewStyle.None);
    }

    protected override void OnCreateView() => confirmButton.Clicked.SetListener(Confirm);

    protected override void OnInitializeView()
    {
        // The hero's own codes are left out here because the next loop adds them to the chosen
        // side. Except keeps the order of TraitBases, which MoveOut relies on to find a position.
        foreach (var code in DataBase.Instance.TraitBases.Keys.Except(BanTraitCodes).Except(hero.TraitCodes))
            AddTrait(code, scrollRect.Content, deckOutTraitItemViews);
        foreach (var code in hero.TraitCodes)
            AddTrait(code, traitContainer, deckInTraitItemViews);
    }

    protected override void OnUpdateView()
    {
        // Trait points may be negative, so the sum is a balance: 2, 1 and -4 give -1, which is
        // drawn in the warning colour.
        var points = deckInTraitItemViews.Keys.Sum(trait => trait.TraitBase.Point);
        traitPointText.Text = $"{Local.Format("기질 포인트")}:{points}";
        traitPointText.Color = points < 0 ? Theme.Bad : Theme.Text;
    }

    void AddTrait(string code, SceneObject parent, IDictionary<Trait, TraitDeckItemView> views)
    {
        var trait = new Trait(code);
        views[trait] = TraitDeckItemView.Create(parent, trait, isHasTrait: false, CreateDetailView);
    }

    void MoveIn(Trait trait)
    {
        // Tested before the trait leaves the list on offer, so a refused trait stays where it was.
        if (deckInTraitItemViews.Count >= Hero.TraitMax)
        {
            ToastMessageView.Show(Local.Format("더 이상 추가할 수 없습니다."));
            return;
        }

        // A trait that is no longer on offer, as when the same callback runs twice, changes
        // nothing.
        if (!deckOutTraitItemViews.Remove(trait, out var view))
            return;
        deckInTraitItemViews[trait] = view;
        view.SetParent(traitContainer, isHasTrait: true);
        UpdateView();
    }

    void MoveOut(Trait trait)
    {
        if (!deckInTraitItemViews.Remove(trait, out var view))
            return;

        deckOutTraitItemViews[trait] = view;
        view.SetParent(scrollRect.Content, isHasTrait: false);
        // Puts the view back at its place in TraitBases order by counting the traits on offer that
        // come before it. With the order A, B, C, D and only A and D on offer, returning C takes A
        // and B, keeps A, and yields index 1, between A and D.
        view.Object.SiblingIndex = DataBase
            .Instance.TraitBases.Keys.TakeWhile(code => code != trait.Code)
            .Intersect(deckOutTraitItemViews.Keys.Select(available => available.Code))
            .Count();
        UpdateView();
    }

    void Confirm()
    {
        // Traits that give points come first, so that IsAffordable has their points in hand when
        // it reaches those that cost. This is also the order in which the codes are sent.
        var traits = deckInTraitItemViews.Keys.OrderByDescending(trait => trait.TraitBase.Point).ToList();
        if (!IsAffordable(traits))
        {
            ToastMessageView.Show(Local.Format("기질포인트가 부족합니다."));
            return;
        }

        // Disabled before the request starts, so that a second press cannot send it again while
        // the reply is pending.
        confirmButton.Interactable = false;
        this.Run(
            Client.GameHub.MountTrait(dungeonType, hero.Code, Key(0), Key(1), Key(2), Key(3), Key(4)),
            () =>
            {
                confirmButton.Interactable = true;
                Escape();
            }
        );

        // Slots past the end of the list are sent as null: with three traits, Key(3) and Key(4)
        // are null.
        string? Key(int index) => traits.ElementAtOrDefault(index)?.Code;
    }

    /// <summary>
    /// Adds the traits one by one to a scratch hero that starts with zero points, so each check
    /// sees the effect of those before it and the real hero stays unchanged. An empty list passes.
    /// </summary>
    bool IsAffordable(List<Trait> traits)
    {
        var scratch = new Hero(hero.Code, 0, 0) { TraitPoint = 0 };
        foreach (var trait in traits)
        {
            if (scratch.AllowsTrait(trait) != Hero.AllowsTraitResult.Allow)
                return false;
            scratch.AddTrait(trait);
        }
        return true;
    }
}
