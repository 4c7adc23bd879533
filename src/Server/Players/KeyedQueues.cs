namespace Vantrel.Server.Players;

/// <summary>
/// A serial queue for each guild or each war, made when work first asks for it and dropped when no work
/// holds or waits for it any more.
/// </summary>
internal sealed class KeyedQueues(QueueRank rank)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, (SerialQueue Queue, int Users)> queues = [];

    /// <summary>How many keys have work that holds or waits for their queue.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return queues.Count;
            }
        }
    }

    /// <summary>The queue of a key, which stays the same until it is given back as often as it was taken.</summary>
    public SerialQueue Take(string key)
    {
        lock (gate)
        {
            var (queue, users) = queues.GetValueOrDefault(key, (new SerialQueue(rank, key), 0));
            queues[key] = (queue, users + 1);
            return queue;
        }
    }

    public void GiveBack(SerialQueue queue)
    {
        lock (gate)
        {
            var (_, users) = queues[queue.Key];
            if (users == 1)
            {
                queues.Remove(queue.Key);
            }
            else
            {
                queues[queue.Key] = (queue, users - 1);
            }
        }
    }
}
