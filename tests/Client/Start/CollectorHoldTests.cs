/*
 * Checks through the runtime's latency mode and collection count that renewing collects and holds
 * again only if a hold already exists.
 */
using System.Runtime;
using Vantrel.Framework;

namespace Vantrel.Tests.Screens.Start;

/// <summary>The start's hold on the collector.</summary>
public sealed class CollectorHoldTests
{
    [Fact]
    public void RenewingTheHoldCollectsAndHoldsAgainButLeavesAFreeCollectorFree()
    {
        Launcher.RenewHold();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

        Launcher.HoldCollections();
        try
        {
            Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
            var collected = GC.CollectionCount(0);
            Launcher.RenewHold();
            Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
            Assert.True(GC.CollectionCount(0) > collected);
        }
        finally
        {
            // The latency mode belongs to the whole process, so the hold must end even when an
            // assertion fails.
            Launcher.EndStart();
        }
    }
}
