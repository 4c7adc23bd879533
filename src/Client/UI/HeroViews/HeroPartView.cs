using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Data;
using Vantrel.Model.Item;
using Vantrel.UI.ItemViews;
using Vantrel.UI.ItemViews.Details;

namespace Vantrel.UI.HeroViews;

/// <summary>A cell for something that a hero wears. A hero without a record is another player's, and read only.</summary>
public abstract class HeroPartView : ComponentView
{
    protected HeroSpawner? HeroSpawner { get; private set; }

    protected Hero Hero { get; private set; } = null!;

    protected ItemViewStyle IconStyle =>
        Hero.Info is null ? ItemViewStyle.DetailLink : ItemViewStyle.DetailLink | ItemViewStyle.Editable;

    public void ReInitialize(HeroSpawner heroSpawner) =>
        Reinitialize(() => (HeroSpawner, Hero) = (heroSpawner, heroSpawner.Hero));

    public void ReInitialize(HeroInfo heroInfo) => Reinitialize(() => Hero = heroInfo.Hero);

    /// <summary>Opens the details of a worn item, standing on the middle of the screen.</summary>
    protected void ShowDetail(IItem item, Action<ComponentView>? prepare = null)
    {
        var detail = ItemDetailViewFactory.CreateOnFullCoverPanel(item, Object, ItemViewStyle.None);
        prepare?.Invoke(detail);
        detail.Object.At(Anchor.Center).Pivot = new Vector2(0.5f, 0);
        detail.Object.AlignInsideParent(0);
    }
}
