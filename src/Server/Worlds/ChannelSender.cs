using Vantrel.Network;

namespace Vantrel.Server.Worlds;

/// <summary>
/// Writes the lines of one chat channel to its listeners from the pool, one line after another in the order they were
/// said, so that a line heard by hundreds is not written out in its speaker's turn. Each line is queued on every
/// listener's connection before the next is; none of those writes is waited for.
/// </summary>
internal sealed class ChannelSender(Func<ChatData, Task> send, ILogger log)
{
    private readonly Lock gate = new();
    private readonly Queue<ChatData> waiting = new();
    private bool isSending;

    public void Send(ChatData line)
    {
        lock (gate)
        {
            waiting.Enqueue(line);
            if (isSending)
            {
                return;
            }

            isSending = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(static sender => sender.SendWaiting(), this, preferLocal: false);
    }

    private void SendWaiting()
    {
        while (true)
        {
            ChatData line;
            lock (gate)
            {
                if (!waiting.TryDequeue(out line!))
                {
                    isSending = false;
                    return;
                }
            }

            try
            {
                _ = send(line);
            }
            catch (Exception exception)
            {
                // The next lines still go; only this one is lost to those who had not heard it.
                log.LogError(exception, "A line of channel {Channel} could not be sent.", line.Channel);
            }
        }
    }
}
