using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;
using Vantrel.Presentation;

namespace Vantrel.UI.Common.Toast;

/// <summary>Shows queued lines one after another, so that several gains at once do not pile up.</summary>
public sealed partial class ToastBox : ComponentView
{
    const float Interval = 0.2f;

    readonly Queue<string> messagesQueue = new();
    SceneObject messageStack = null!;

    public void EnqueueMessage(string message) => messagesQueue.Enqueue(message);

    /// <summary>Queues the line that announces a gained item, for the kinds that have one.</summary>
    public void EnqueueMessage(IItem? item)
    {
        if (DescribeGain(item) is { } message)
            EnqueueMessage(message);
    }

    protected override bool AllowsInitOnStart() => true;

    protected override void OnInitializeView()
    {
        messagesQueue.Clear();
        this.RunEvery(0, Interval, ShowNext);
    }

    static string? DescribeGain(IItem? item) =>
        item switch
        {
            ICurrencyItem currency => Local.Format(
                "{0} +{1} 획득",
                CurrencyHelper.LocalizeTitle(currency),
                CurrencyHelper.GetCountText(currency, isAbs: true)
            ),
            CustomItem custom => Gained(CustomItemHelper.LocalizeTitle(custom)),
            Equip equip => Gained(
                EquipHelper.LocalizeNameText(equip).AddColorTag(EquipHelper.GetDisplayColor(equip.Grade))
            ),
            Trait trait => Gained(Local.Localize(trait.TraitBase.Title)),
            _ => null,
        };

    static string Gained(string title) => Local.Format("'{0}' 획득", title);

    void ShowNext()
    {
        if (messagesQueue.TryDequeue(out var message))
            ToastMessageView.Create(message, messageStack);
    }
}
