/*
 * Lets the player pick a count per hero and sends it to the server for the heroes of one dungeon
 * type. Create stores the arguments and places the panel; OnCreateView then sets up the toggles
 * and selects the first count. OnToggled keeps countPerHero and the shown total in step, and Use
 * sends the request and closes the panel from its callback.
 */
using Vantrel.Art;
using Vantrel.Connection;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.PotionCountViews;

/// <summary>Asks how many of a potion each hero in battle is to get. A press outside it closes it.</summary>
public sealed partial class PotionCountPanel : ComponentView, IEscapable
{
    /// <summary>
    /// Layout creates one toggle for each entry, and the first entry is the starting choice.
    /// </summary>
    static readonly int[] PotionToggleCounts = [1, 5, 10, 20];

    Label potionCountText = null!;
    Button useButton = null!;
    PotionToggleView[] potionToggleViews = null!;
    Image potionImage = null!;
    Potion potion = null!;
    DungeonType dungeonType;
    Action? endAction;
    int countPerHero;

    /// <summary>
    /// Counted anew on each read, whereas the totals given to the toggles are computed once in
    /// OnCreateView.
    /// </summary>
    int HeroCount => Client.Game.GetBattleHeroInfos(dungeonType).Count();

    /// <param name="shelf">The panel stands on its upper right corner.</param>
    public static PotionCountPanel Create(
        SceneObject parent,
        SceneObject shelf,
        Potion potion,
        DungeonType dungeonType,
        Action? endAction
    ) =>
        CreateView<PotionCountPanel>(
            TemplatePath.UI,
            parent,
            view =>
            {
                (view.potion, view.dungeonType, view.endAction) = (potion, dungeonType, endAction);
                view.AlignView(shelf);
            }
        );

    public void Escape() => Assets.ReleaseInstance(this);

    protected override void OnCreateView()
    {
        useButton.Clicked.SetListener(Use);
        // Each toggle gets the count per hero and the total it needs: 5 for 4 heroes needs 20
        // potions. With no heroes the total is 0.
        foreach (var (toggle, count) in potionToggleViews.Zip(PotionToggleCounts))
            toggle.ReInitialize(count, count * HeroCount, potion, OnToggled);
        potionToggleViews[0].Select();
        // The direct call sets the count and the text whether or not selecting the toggle raises
        // its event.
        OnToggled(true, PotionToggleCounts[0]);
    }

    protected override void OnInitializeView() => potionImage.Sprite = Assets.GetSprite(PreloadAtlas.Item, potion.Code);

    void AlignView(SceneObject shelf)
    {
        // The pivot is set before the position, so that this corner is the one placed on the
        // shelf.
        Object.Pivot = Vector2.Zero;
        Object.WorldPosition = shelf.WorldBox.Max;
        Object.AlignInsideParent(0);
    }

    void OnToggled(bool isOn, int count)
    {
        // A toggle that is switched off reports here too. Ignoring it keeps it from overwriting
        // the count of the newly chosen one.
        if (!isOn)
            return;
        countPerHero = count;
        potionCountText.Text = (count * HeroCount).ToString();
    }

    void Use()
    {
        // Disabled before the request goes out, so that a second press cannot send it twice.
        useButton.Interactable = false;
        this.Run(
            Client.GameHub.MountItemToAll(dungeonType, potion.Key, HeroCount == 0 ? 0 : countPerHero),
            () =>
            {
                endAction?.Invoke();
                Escape();
            }
        );
    }
}
