/*
 * Draws one equipment base as a sample item with a count badge, and opens the list of its copies
 * when pressed. The sample and the press handler are set up once at initialization, while
 * OnUpdateView derives the badge, the button and the dimming from the copies in the game data.
 * Only item changes that concern this base trigger that refresh.
 */
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Castable;
using Vantrel.UI.ItemViews;
using Vantrel.UI.Styling;

namespace Vantrel.UI.InventoryViews;

/// <summary>One member of a collection: a sample of it, and how many copies the player has.</summary>
public sealed class CollectionItemView : ComponentView
{
    readonly Game game = Client.Game;
    SceneObject itemContent = null!;
    Label numberText = null!;
    Button button = null!;
    SceneObject dim = null!;
    EquipBase equipBase = null!;

    public static CollectionItemView Create(SceneObject parent, EquipBase equipBase) =>
        CreateView<CollectionItemView>(TemplatePath.UI, parent, view => view.equipBase = equipBase);

    protected override void OnInitializeView()
    {
        // The sample is cast here from the base's own grade and DropEnd, with a DummyRandom fed
        // int.MaxValue as the source of rolls. It is only for display and is not among the copies
        // counted in OnUpdateView.
        var bestRolls = new DummyRandom([int.MaxValue]);
        var sample = EquipDice.CastEquip(
            equipBase,
            equipBase.Grade,
            DifficultyInfo.Normal,
            equipBase.DropEnd,
            bestRolls
        );
        ItemViewFactory.Replace(sample, itemContent, ItemViewStyle.Simple);
        button.Clicked.SetListener(() =>
            CollectionEquipListView.Push(UICanvas.Instance.DefaultStacker.Transform, equipBase)
        );
    }

    protected override void OnActiveView(bool active) =>
        this.FollowItems(game, active, entry => entry.HoldsCopyOf(equipBase.Code));

    protected override void OnUpdateView()
    {
        // With no copies the badge is hidden, the button is off and the cell is dimmed. With two
        // copies, neither collected, the badge reads 2 and the button works, but the dimming stays
        // until one of them is collected.
        var copies = game.GetCopies(equipBase.Code).ToList();
        numberText.SetActive(copies.Count > 0);
        numberText.Text = $"{copies.Count}";
        button.Interactable = copies.Count > 0;
        dim.SetActive(!copies.Exists(EquipCopies.IsCollected));
    }

    [Template(TemplatePath.UI)]
    static SceneObject Layout(CollectionItemView view) =>
        Ui.Stack(
                Ui.Stack().Into(out view.itemContent),
                Kit.Cover().Faded(0.6f).Into(out view.dim),
                Kit.Badge().Into(out view.numberText)
            )
            .Pressable()
            .Into(out view.button);
}
