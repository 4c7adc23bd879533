using System.Net;

namespace Vantrel.Server.Identity;

/// <summary>
/// Bounds the guests that one address makes. A player makes one guest on a device, and a household a few; a flood
/// of them from one address is refused until the hour has passed.
/// </summary>
internal sealed class GuestAllowance(ServerOptions options)
{
    private static readonly TimeSpan Window = TimeSpan.FromHours(1);

    private readonly Dictionary<IPAddress, (DateTime Began, int Made)> made = [];

    public bool TryTake(IPAddress? address)
    {
        address ??= IPAddress.None;
        var now = options.Clock.GetUtcNow().UtcDateTime;
        lock (made)
        {
            if (made.Count > 10_000)
                foreach (var (old, _) in made.Where(entry => now - entry.Value.Began >= Window).ToList())
                    made.Remove(old);

            var (began, count) =
                made.TryGetValue(address, out var entry) && now - entry.Began < Window ? entry : (now, 0);
            if (count >= options.GuestsPerAddressPerHour)
                return false;
            made[address] = (began, count + 1);
            return true;
        }
    }
}
