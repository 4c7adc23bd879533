using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Data.Festivals;
using Vantrel.Model.Item;
using Vantrel.UI.Common.HelpViews;
using Vantrel.UI.Common.RewardEffects;
using Vantrel.UI.Common.Toast;
using Vantrel.UI.ItemViews;

namespace Vantrel.UI.Festivals;

/// <summary>What every festival's panel shares: its festival, its rewards, its help and its fly-ins.</summary>
public abstract class FestivalView : ComponentView, IFestivalView
{
    public FestivalData FestivalData { get; private set; } = null!;

    public ComponentView ComponentView => this;

    /// <summary>The festival's reward list in the static data; empty when its record is gone.</summary>
    protected IReadOnlyList<IItem> Rewards => RewardsOf(FestivalData.FestivalType);

    protected bool HasRecord => DataBase.Instance.FestivalBases.ContainsKey(FestivalData.FestivalType);

    public static IReadOnlyList<IItem> RewardsOf(FestivalType type) =>
        DataBase.Instance.FestivalBases.TryGetValue(type, out var record) ? record.RewardItemList : [];

    protected static TPanel PushPanel<TPanel>(FestivalData festivalData, SceneObject parent)
        where TPanel : FestivalView => ViewStacker.PushView<TPanel>(parent, view => view.FestivalData = festivalData);

    /// <param name="sections">Headings with their lines, all translated by the caller.</param>
    public static void ShowHelp(string title, params (string Heading, IEnumerable<string> Lines)[] sections) =>
        HelpPanel.Create(
            UICanvas.Instance.DefaultStacker.Transform,
            title,
            sections.Select(section => KeyValuePair.Create(section.Heading, section.Lines.ToList()))
        );

    public static void FlyIn(IEnumerable<IItem> items, SceneObject from) =>
        RewardEffect.Create(items, UICanvas.Instance.OverlayPanel, from.WorldPosition);

    /// <summary>Makes the icon of an item the only child of a holder.</summary>
    /// <param name="opensDetail">False where the icon stands on a button of its own.</param>
    public static void ShowIcon(IItem? item, SceneObject holder, bool opensDetail = true) =>
        ItemViewFactory.Replace(
            item,
            holder,
            opensDetail ? ItemViewStyle.Simple | ItemViewStyle.DetailLink : ItemViewStyle.Simple
        );

    public static void Toast(string message, SceneObject? parent = null) =>
        ToastMessageView.Create(message, parent ?? UICanvas.Instance.OverlayPanel, 1);
}
