using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model.Item;
using Vantrel.UI.Registries;

namespace Vantrel.UI.Common.Toast;

/// <summary>
/// Marks the static method, beside an item's icon view, that writes the line announcing a gain of one kind of item.
/// It takes the item and answers the line. A kind that none marks is not announced.
/// </summary>
public sealed class AnnouncesItemAttribute(params Type[] kinds) : ShowsAttribute(kinds);

/// <summary>Shows queued lines one after another, so that several gains at once do not pile up.</summary>
public sealed partial class ToastBox : ComponentView
{
    const float Interval = 0.2f;

    static readonly KindRegistry Announcements = KindRegistry.Of<AnnouncesItemAttribute>(
        typeof(ToastBox).Assembly,
        typeof(string)
    );

    public static KindRegistry AnnouncementRegistry => Announcements;

    readonly Queue<(string Message, float? Seconds)> messagesQueue = new();
    SceneObject messageStack = null!;

    public void EnqueueMessage(string message) => messagesQueue.Enqueue((message, null));

    /// <summary>Queues a line that stands the given seconds before it hides: a hint that must be read.</summary>
    public void EnqueueMessage(string message, float seconds) => messagesQueue.Enqueue((message, seconds));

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
        item is not null && Announcements.TryShow(item, [], out var line) ? (string?)line : null;

    /// <summary>The line of a gain that is told by its name.</summary>
    public static string Gained(string title) => Local.Format("'{0}' 획득", title);

    void ShowNext()
    {
        if (!messagesQueue.TryDequeue(out var next))
            return;
        if (next.Seconds is { } seconds)
            ToastMessageView.Create(next.Message, messageStack, seconds);
        else
            ToastMessageView.Create(next.Message, messageStack);
    }
}
