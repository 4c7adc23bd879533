/*
 * Checks a list that makes its dictionaries late against a plain list of dictionaries, which
 * serves as the model of right behaviour. A random run applies the same change to both sides, then
 * compares their recorded bundles, their stored JSON and a copy, and replays the late list's
 * bundle into a client document. Two smaller tests cover reading empty dictionaries from text and
 * the shared object that stands for those not made yet. Eager and Lazy differ only in the type of
 * Presets, so their JSON can be compared as text.
 */
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Tests.Model.Tracking;

/// <summary>
/// A list that makes its dictionaries only when they are used must record, tell, store and copy exactly what a list of
/// dictionaries made up front does, whatever is done to it.
/// </summary>
public class DictionaryListTests
{
    /// <summary>
    /// Both roots must start with the same number of empty dictionaries, or the first comparison of
    /// a run fails.
    /// </summary>
    private const int StartingCount = 5;

    /// <summary>The same change to both sides: the list made up front, and the one that makes its dictionaries late.</summary>
    private static readonly Action<Eager, Lazy, Random>[] Changes =
    [
        (eager, lazy, random) =>
            At(
                eager.Presets.Count,
                random,
                index =>
                {
                    // The pair is drawn once and given to both sides. With only three keys,
                    // overwriting a present key is common, and about one value in three is null.
                    var (key, value) = (random.Next(3), random.Next(3) == 0 ? null : "bow");
                    eager.Presets[index].Set(key, value);
                    lazy.Presets[index].Set(key, value);
                }
            ),
        (eager, lazy, random) =>
            At(
                eager.Presets.Count,
                random,
                index =>
                {
                    eager.Presets[index].Clear();
                    // ClearAt has to leave the same record and the same text as reaching the
                    // dictionary through the indexer and clearing it.
                    lazy.Presets.ClearAt(index);
                }
            ),
        (eager, lazy, random) =>
            At(
                eager.Presets.Count,
                random,
                index =>
                {
                    var key = random.Next(3);
                    // The results are compared too, so removing an absent key must answer alike
                    // even where the late dictionary was never made.
                    Assert.Equal(eager.Presets[index].Remove(key), lazy.Presets[index].Remove(key));
                }
            ),
        (eager, lazy, random) =>
            At(
                eager.Presets.Count,
                random,
                index => Assert.Equal(eager.Presets[index].ToList(), lazy.Presets.Read(index).ToList())
            ),
        (eager, lazy, _) =>
        {
            eager.Presets.Add([]);
            lazy.Presets.AddEmpty();
        },
        (eager, lazy, _) =>
        {
            // Each side gets a dictionary of its own, because a node can hang in one place only.
            eager.Presets.Add(new() { [1] = "sword" });
            lazy.Presets.Add(new() { [1] = "sword" });
        },
        (eager, lazy, random) =>
            At(
                eager.Presets.Count,
                random,
                index =>
                {
                    eager.Presets[index] = new() { [2] = "axe" };
                    lazy.Presets[index] = new() { [2] = "axe" };
                }
            ),
        (eager, lazy, random) =>
            At(
                eager.Presets.Count,
                random,
                index =>
                {
                    eager.Presets.RemoveAt(index);
                    lazy.Presets.RemoveAt(index);
                }
            ),
        (eager, lazy, random) =>
        {
            // Drawn as a change, this empties the lists only one time in four, so that they are
            // usually left with elements for the other changes.
            if (random.Next(4) != 0)
                return;
            eager.Presets.Clear();
            lazy.Presets.Clear();
        },
    ];

    [Fact]
    public void RandomChangesAreRecordedStoredToldAndCopiedAsByAListOfDictionariesMadeUpFront()
    {
        // The seed fixes every draw, so a failing run can be repeated exactly.
        for (var seed = 0; seed < 40; seed++)
        {
            var random = new Random(seed);
            var (eager, lazy) = (Eager.Attached(), Lazy.Attached());
            // The client starts from the late list's own text and from then on changes only by the
            // payloads replayed into it.
            var client = DataBase.DeserializeFromJson<Lazy>(DataBase.SerializeToJson(lazy));
            client.InitializeRoot(new PayloadBundle());
            Assert.Equal(DataBase.SerializeToJson(eager), DataBase.SerializeToJson(lazy));
            for (var operation = 0; operation < 30; operation++)
            {
                // Both bundles are prepared with the same name before each round, so their texts
                // can match and hold that round's changes alone.
                eager.PayloadBundle!.PrepareNext("Test");
                lazy.PayloadBundle!.PrepareNext("Test");
                // Draws zero to five changes, so a bundle with nothing in it is compared as well.
                for (var change = random.Next(6); change > 0; change--)
                    Changes[random.Next(Changes.Length)](eager, lazy, random);

                var told = DataBase.SerializeToJson(lazy.PayloadBundle);
                Assert.Equal(DataBase.SerializeToJson(eager.PayloadBundle), told);
                var stored = DataBase.SerializeToJson(eager);
                Assert.Equal(stored, DataBase.SerializeToJson(lazy));
                // Payloads are read back from the text and executed in their recorded order, since
                // an index in a later path counts on the earlier insertions and removals. A null
                // result would mean that a path led nowhere.
                Assert.All(
                    DataBase.DeserializeFromJson<PayloadBundle>(told).Payloads,
                    payload => Assert.NotNull(payload.Execute(client))
                );
                Assert.Equal(stored, DataBase.SerializeToJson(client));
                Assert.Equal(DataBase.SerializeToJson(eager.Presets), DataBase.SerializeToJson(lazy.Presets.Copy()));
            }
        }
    }

    /// <summary>Read from its text, an empty dictionary is let go of; one written later is made, recorded and listened to.</summary>
    [Fact]
    public void ADictionaryReadEmptyFromItsTextIsMadeAgainWhenWritten()
    {
        // Places 0 and 2 are read empty and place 1 holds a value, so the late making is tried
        // beside a dictionary that already exists.
        var read = DataBase.DeserializeFromJson<Lazy>("{\"Presets\":[{},{\"1\":\"bow\"},{}]}");
        read.InitializeRoot(new PayloadBundle());
        var heard = new List<string>();
        // The listener is set while place 2 is still empty, and must hear the write that follows.
        read.Presets[2].SetListener(this, true, change => heard.Add($"{change.Command} {change.Key}"));

        read.Presets[2][0] = "sword";
        read.Presets.ClearAt(0);

        // A path is the command and $, then the steps split by line breaks, with a tab before a
        // list index. Clearing the empty place 0 is recorded as well, just as for an ordinary
        // dictionary.
        Assert.Equal(["S$\nPresets\t2\n0", "C$\nPresets\t0\n"], read.GetRecordedPaths());
        Assert.Equal(["Set 0"], heard);
        Assert.Equal(
            DataBase.SerializeToJson(
                DataBase.DeserializeFromJson<Eager>("{\"Presets\":[{},{\"1\":\"bow\"},{\"0\":\"sword\"}]}")
            ),
            DataBase.SerializeToJson(read)
        );
    }

    /// <summary>What stands for a dictionary not made yet is only read: a write through it would reach every list.</summary>
    [Fact]
    public void TheEmptyStandInRefusesEveryWrite()
    {
        var list = new DictionaryListPayloader<int, string>(2);
        // Read gives a read-only view; the cast gets at the writing members, so that their refusal
        // can be tested.
        var standIn = (DictionaryPayloader<int, string>)list.Read(1);

        Assert.Throws<InvalidOperationException>(() => standIn[0] = "bow");
        Assert.Throws<InvalidOperationException>(standIn.Clear);
        Assert.Empty(standIn.Values);
        // Unmade places share one object. Going through the indexer makes a real dictionary for
        // place 1, so Read(1) no longer returns the shared one.
        Assert.Same(standIn, list.Read(0));
        Assert.Empty(list[1]);
        Assert.NotSame(standIn, list.Read(1));
    }

    /// <summary>
    /// Picks an index from 0 to count - 1. An empty list is skipped, because Next(0) returns 0,
    /// which would be no valid index.
    /// </summary>
    private static void At(int count, Random random, Action<int> change)
    {
        if (count > 0)
            change(random.Next(count));
    }

    private sealed class Eager : ObjectPayloader<Eager>
    {
        public ListPayloader<DictionaryPayloader<int, string>> Presets { get; private set; } = [];

        public static Eager Attached()
        {
            var root = new Eager();
            for (var index = 0; index < StartingCount; index++)
                root.Presets.Add([]);
            // The root is attached after the dictionaries are added, while there is no bundle yet
            // to record them.
            root.InitializeRoot(new PayloadBundle());
            return root;
        }
    }

    private sealed class Lazy : ObjectPayloader<Lazy>
    {
        public DictionaryListPayloader<int, string> Presets { get; private set; } = new();

        public static Lazy Attached()
        {
            var root = new Lazy { Presets = new(StartingCount) };
            root.InitializeRoot(new PayloadBundle());
            return root;
        }

        public List<string> GetRecordedPaths() => [.. PayloadBundle!.Payloads.Select(payload => payload.Path)];
    }
}
