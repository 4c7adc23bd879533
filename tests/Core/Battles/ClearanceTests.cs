using Vantrel.Maps;

namespace Vantrel.Tests.Model.Battles;

/// <summary>
/// The search for the roomiest square ranks its distances as ordering the sequence of them ranked them, also where
/// two compare equal within the tolerance without being equal, where the ranking decides which square wins.
/// </summary>
public class ClearanceTests
{
    private static readonly int[] Weights = [10000, 100, 1];

    [Fact]
    public void AScoreRanksNearlyEqualDistancesAsOrderingTheSequenceDoes()
    {
        var random = new Random(7);
        for (var trial = 0; trial < 4000; trial++)
        {
            // Whole distances a hundred-thousandth apart or less, so that many pairs compare equal but are not.
            var count = 1 + trial % 30;
            List<Fixed> distances =
            [
                .. Enumerable.Range(0, count).Select(_ => new Fixed(random.Next(4) + random.Next(4) * 0.00001)),
            ];
            var clearances = new BattleMap.Clearances(count);
            distances.ForEach(clearances.Add);

            var expected = distances.Order().Zip(Weights, (distance, weight) => distance * weight).Aggregate(Sum);
            Assert.Equal((double)expected, (double)clearances.Score(Weights));
        }
    }

    [Fact]
    public void TheRoomiestSquareIsTheOneThatTheSequenceOfDistancesPicked()
    {
        var random = new Random(11);
        var side = BattleMap.GetDeployRect(DeployArea.Right);
        for (var trial = 0; trial < 300; trial++)
        {
            var deployed = new List<Rect>();
            var (size, tileUnit) = (1 + random.Next(3), 1 + random.Next(2));
            for (var placed = random.Next(24); placed > 0; placed--)
            {
                var chosen = BattleMap.GetSpaciousRect(side, deployed, size, tileUnit);
                Assert.Equal(Reference(side, deployed, size, tileUnit), chosen);
                // Some footprints land where the search put them, some anywhere, as spawned monsters' do.
                deployed.Add(
                    random.Next(3) == 0
                        ? new Rect(side.Left + random.Next(side.Width), random.Next(side.Height), size, size)
                        : chosen
                );
            }
        }
    }

    private static Fixed Sum(Fixed sum, Fixed term) => sum + term;

    // The search as it was written over sequences: each candidate's distances ordered and weighted.
    private static Rect Reference(Rect targetRect, List<Rect> deployedRects, int size, int tileUnit)
    {
        var (step, best, bestScore) = (Math.Max(tileUnit, 1), Rect.Empty, Fixed.MinValue);
        for (var x = targetRect.Left; x <= targetRect.Right - size; x += step)
        for (var y = targetRect.Bottom; y <= targetRect.Top - size; y += step)
        {
            var candidate = new Rect(x, y, size, size);
            IEnumerable<Fixed> edges =
            [
                (Fixed)(Math.Min(candidate.Bottom - targetRect.Bottom, targetRect.Top - candidate.Top) + 2),
                (Fixed)(Math.Min(candidate.Left - targetRect.Left, targetRect.Right - candidate.Right) + 2),
            ];
            var score = deployedRects
                .Select(deployed => PointF.Distance(deployed.Center, candidate.Center))
                .Concat(edges)
                .Order()
                .Zip(Weights, (distance, weight) => distance * weight)
                .Aggregate(Sum);
            if (score > bestScore)
                (best, bestScore) = (candidate, score);
        }
        return best;
    }
}
