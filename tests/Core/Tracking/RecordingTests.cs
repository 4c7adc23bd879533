/*
 * Pins down which changes enter a bundle, under which path, and what listeners hear of them. Most
 * tests change an attached root and compare GetRecordedPaths with the exact paths expected, in
 * order; PrepareNext begins a new record, which also ends the time in which nodes count as new.
 * Others check how values are stored, that views stay live, that bad keys and second parents are
 * refused, and how held events are delivered.
 */
using Vantrel.Common.Reflection;
using Vantrel.Model.Data.Payloads;

namespace Vantrel.Tests.Model.Tracking;

public class RecordingTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees the changes or
    /// the record of another.
    /// </summary>
    private readonly Branch root = Branch.Attached();

    [Fact]
    public void OnlyAnEqualPlainValueIsNoChange()
    {
        // The second round repeats the first. Level is then equal and leaves no record, while
        // Power and Note are recorded again; Child goes from null to null and is not recorded in
        // either round.
        for (int round = 0; round < 2; round++)
            (root.Level, root.Power, root.Note, root.Child) = (5, Fixed.One, "a", null);
        // Clearing the empty list leaves no record, but clearing the empty dictionary does, which
        // is the last path expected.
        root.Grades.Clear();
        root.Scores.Clear();
        Assert.Equal(
            ["S$\nLevel", "S$\nPower", "S$\nNote", "S$\nPower", "S$\nNote", "C$\nScores\n"],
            root.GetRecordedPaths()
        );
    }

    /// <summary>Past the few that are looked for one by one, and past each growth of the room kept for them.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(40)]
    public void NothingBeneathANodeSentWholeIsRecordedHoweverManyAreSent(int count)
    {
        // The second pass adds to a list that already holds count children, and starts with a new
        // record.
        for (var operation = 0; operation < 2; operation++)
        {
            root.PayloadBundle!.PrepareNext("Add");
            var added = Enumerable.Range(0, count).Select(_ => new Branch()).ToList();
            added.ForEach(root.Children.Add);
            // The levels are set only after all the children are in the list. Each write therefore
            // has to be matched to one of count nodes already recorded, and with count 40 there
            // must still be 40 inserts and nothing else.
            added.ForEach(child => child.Level = operation + 1);

            Assert.Equal(count, root.GetRecordedPaths().Count);
            Assert.All(root.GetRecordedPaths(), path => Assert.Equal((char)Payload.Command.ArrayInsert, path[0]));
        }
    }

    /// <summary>A collection keeps its listeners while it is detached, and records again where it is attached again.</summary>
    [Fact]
    public void AListenedCollectionKeepsItsListenersAndItsPlace()
    {
        var heard = new List<string?>();
        root.Scores.SetListener(this, true, change => heard.Add(change.Key));
        root.Scores["a"] = Fixed.One;
        // The write of b falls between detaching and attaching again, so it is heard but not
        // recorded.
        root.Scores.DisablePayloader();
        root.Scores["b"] = Fixed.One;
        root.Scores.EnablePayloader(root, nameof(Branch.Scores));
        root.Scores.Remove("a");

        Assert.Equal(["a", "b", "a"], heard);
        Assert.Equal(["S$\nScores\na", "R$\nScores\na"], root.GetRecordedPaths());
        Assert.Same(root, root.Scores.Parent);
    }

    [Fact]
    public void PlainValuesAreKeptWithoutBoxes()
    {
        var branch = new Branch();
        var time = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        // The first values make the object's slots.
        (branch.Level, branch.Power, branch.Time) = (1000, Fixed.One, time);
        // The count is for this thread alone, so tests running beside this one do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var level = 1001; level < 1100; level++)
            (branch.Level, branch.Power, branch.Time) = (level, new Fixed(level), time.AddTicks(level));
        // Taken before the assertions, whose own allocations would otherwise be counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The last level of the loop is 1099; checking it shows that the writes took place and
        // were not merely free of allocations.
        Assert.Equal((1099, new Fixed(1099), time.AddTicks(1099)), (branch.Level, branch.Power, branch.Time));
        Assert.Equal(0, allocated);
    }

    /// <summary>Documents share the boxes of equal wide values; values alike only within their rounding stay apart.</summary>
    [Fact]
    public void WideValuesAlikeByTheirRuleKeepTheirOwnDigits()
    {
        var (near, far) = (
            new Branch { Place = new(1_000_000.00001, 2) },
            new Branch { Place = new(1_000_000.00002, 2) }
        );

        // The two places differ by 0.00001 in X and count as equal, so sharing by equality alone
        // would give one document the digits of the other.
        Assert.Equal(near.Place, far.Place);
        Assert.Equal(
            ["1000000.00001", "1000000.00002"],
            new[] { near, far }.Select(branch => branch.Place.X.ToString()).ToArray()
        );
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"Level\": 3}")]
    [InlineData("{\"Level\": 3, \"Note\": \"n\", \"Power\": \"2\"}")]
    [InlineData("{\"Scores\": {\"a\": \"1\", \"b\": \"2\", \"c\": \"3\"}, \"Grades\": [\"Epic\", \"Rare\", \"Epic\"]}")]
    public void AnObjectReadFromItsTextTakesNewMembersAfterwards(string json)
    {
        // The texts hold no member, one, three, or filled collections, so later members are added
        // to objects of different starting sizes.
        var read = DataBase.DeserializeFromJson<Branch>(json);
        // Taken before the writes below, to compare with afterwards; the lists are copied because
        // the collections themselves will change.
        var (level, note) = (read.Level, read.Note);
        var (keys, grades) = (read.Scores.Keys.ToList(), read.Grades.ToList());
        read.Scores["new"] = Fixed.One;
        read.Grades.Add(EquipGrade.Legendary);
        // New entries must come after those read from the text, whose order stays as it was.
        Assert.Equal([.. keys, "new"], read.Scores.Keys);
        Assert.Equal([.. grades, EquipGrade.Legendary], read.Grades);
        var child = new Branch();
        (read.Time, read.Child, read.Place) = (new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Utc), child, new(1, 2));
        read.Note = null;
        read.Spawner = null;

        Assert.Equal(
            (level, (string?)null, new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Utc), child, new Vector(1, 2)),
            (read.Level, read.Note, read.Time, read.Child, read.Place)
        );
        // The note was taken before it was set to null, so only the text that has a Note gives n.
        Assert.Equal(json.Contains("Note", StringComparison.Ordinal) ? "n" : null, note);
    }

    [Fact]
    public void MembersKeepTheirValuesWhileOthersAreClearedAndSetAgain()
    {
        var (first, second) = (new Branch(), new Branch());
        var time = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        (root.Level, root.Note, root.Child, root.Power, root.Time) = (5, "a", first, Fixed.One, time);
        (root.Note, root.Child) = (null, null);
        // Clearing Note and Child must not shift or lose the values set before and after them.
        Assert.Equal((5, null, null, Fixed.One, time), (root.Level, root.Note, root.Child, root.Power, root.Time));

        (root.Child, root.Note, root.Level) = (second, "b", 6);
        // Setting them again in another order must put each value back under its own member.
        Assert.Equal((6, "b", second, Fixed.One, time), (root.Level, root.Note, root.Child, root.Power, root.Time));
        Assert.Same(root, second.Parent);
    }

    [Fact]
    public void AViewOfAnEmptyDictionaryShowsWhatIsAddedLater()
    {
        // The views are taken while the dictionary is empty, and must show the later entry without
        // being fetched again.
        var (keys, values, whole) = (root.Scores.Keys, root.Scores.Values, root.Scores.ToReadOnlyDictionary());
        Assert.Empty(root.Scores);
        Assert.False(root.Scores.Remove("none"));

        root.Scores["a"] = Fixed.One;
        Assert.Equal(["a"], keys);
        Assert.Equal(Fixed.One, Assert.Single(values));
        Assert.Equal(Fixed.One, whole["a"]);
        // An entry added to one branch must not show up in another whose dictionary is still
        // empty.
        Assert.Empty(new Branch().Scores);
    }

    [Fact]
    public void AViewOfAnEmptyListShowsWhatIsAddedLaterAndEmptyListsShareNothing()
    {
        // The view is taken before the first element, and other stays empty to show that the two
        // lists share no storage.
        var (view, other) = (root.Grades.GetList(), new Branch());
        // Even index 0 is out of range in an empty list, for setting as for removing.
        Assert.Throws<ArgumentOutOfRangeException>(() => root.Grades[0] = EquipGrade.Rare);
        Assert.Throws<ArgumentOutOfRangeException>(() => root.Grades.RemoveAt(0));

        root.Grades.Add(EquipGrade.Epic);
        root.Grades.Insert(0, EquipGrade.Rare);

        Assert.Equal([EquipGrade.Rare, EquipGrade.Epic], view);
        Assert.Empty(other.Grades);
        Assert.Empty(new ListPayloader<EquipGrade>([]));
    }

    [Fact]
    public void ElementsAreRenumberedAndANewNodeIsSentOnce()
    {
        var old = new Branch();
        root.Children.Add(old);
        // Starts a new record, so that old counts as a node the receiver already has and its
        // changes are recorded by themselves.
        root.PayloadBundle!.PrepareNext("Test");

        root.Children.Insert(0, new Branch());
        root.Children[0].Level = 7;
        old.Level = 8;

        // The insert moves old from index 0 to 1, and its change is recorded under the new index.
        // The level of the new node gets no path of its own.
        Assert.Equal(["i$\nChildren\t0", "S$\nChildren\t1\nLevel"], root.GetRecordedPaths());
        // The level set after the insert must still travel in the data of that insert.
        Assert.Contains("\"Level\": 7", DataBase.SerializeToJson(root.PayloadBundle));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void ChangesWithinNewNodesAreSentWithThemUntilTheNextBundle(int count)
    {
        root.PayloadBundle!.PrepareNext("Test");
        for (var index = 0; index < count; index++)
        {
            root.Children.Add(new Branch());
            root.Children[index].Level = index + 1;
            // A grandchild added beneath a new node also goes with it, so there is still one path
            // for each new child.
            root.Children[index].Children.Add(new Branch { Level = 2 });
        }

        Assert.Equal(count, root.GetRecordedPaths().Count);
        Assert.Equal(
            [.. Enumerable.Range(0, count).Select(index => $"i$\nChildren\t{index}")],
            root.GetRecordedPaths()
        );

        // From here the nodes are no longer new, so with count 30 the change is recorded by
        // itself, at index 29.
        root.PayloadBundle.PrepareNext("Test");
        root.Children[count - 1].Level = 99;
        Assert.Equal([$"S$\nChildren\t{count - 1}\nLevel"], root.GetRecordedPaths());
    }

    [Fact]
    public void ANodeHangsInOnePlaceOnly()
    {
        root.Child = new Branch();
        // The branch already hangs under Child, so a second place is refused; the message names
        // the key and the parent of that second place.
        var error = Assert.Throws<NotSupportedException>(() => root.ByGrade[EquipGrade.Epic] = root.Child);
        Assert.Equal("Payloader cannot be added twice! Path:Epic ParentPath:ByGrade", error.Message);
    }

    [Theory]
    [InlineData("a\nLevel")]
    [InlineData("a\t0")]
    public void AKeyWithASeparatorIsRefused(string key)
    {
        // Line breaks and tabs split the steps of a path, so a\nLevel would read as two steps. The
        // key is refused before anything is stored or recorded.
        Assert.Throws<ArgumentException>(() => root.Scores[key] = Fixed.One);
        Assert.Throws<ArgumentException>(() => root.Scores.Add(key, Fixed.One));
        Assert.Empty(root.Scores);
        Assert.Empty(root.GetRecordedPaths());
    }

    [Fact]
    public void DictionariesKeepTheOrderOfInsertionAfterARemoval()
    {
        var table = new DictionaryPayloader<string, int> { ["a"] = 1, ["b"] = 2 };
        // A plain Dictionary would put c into the slot freed by a and list it before b.
        table.Remove("a");
        table["c"] = 3;
        Assert.Equal(["b", "c"], table.Keys);
    }

    [Fact]
    [Obsolete("Exercises the obsolete set.")]
    public void ASetRecordsOnlyRealChanges()
    {
        var set = new HashSetPayloader<string>(["a"]);
        set.EnablePayloader(root, "Set");
        // Adding a present value and removing an absent one change nothing, so neither is
        // recorded.
        set.Add("a");
        // Applying a payload value directly adds b to the set, and is recorded like an ordinary
        // addition.
        set.SetPayloadValue(Payload.Command.ObjectSet, "b", null);
        set.Remove("c");
        set.Remove("a");
        Assert.Throws<ArgumentException>(() => set.Add("x\ty"));
        Assert.Equal(["S$\nSet\nb", "R$\nSet\na"], root.GetRecordedPaths());
    }

    [Fact]
    public void ResultsOfAnyShapeReachTheReceiver()
    {
        root.PayloadBundle!.SetResult("Grades", new List<EquipGrade> { EquipGrade.Epic });
        // After the copy the result is known only as an object, so it is converted to the type the
        // receiver wants, here an array instead of a list.
        object? received = DataBase.Copy(root.PayloadBundle).Results!["Grades"];
        Assert.Equal([EquipGrade.Epic], CoreTypeHelper.ConvertType<EquipGrade[]>(received));
    }

    [Fact]
    public void DetachingDropsTheListenersOfObjectsButNotOfCollections()
    {
        var child = root.Child = new Branch();
        List<string> heard = [];
        child.SetListener(this, true, change => heard.Add(change.Key));
        child.Grades.SetListener(this, true, change => heard.Add($"{change.Command} {change.NewValue}"));

        // From here the child's own listener is gone and Level goes unheard, while the listener on
        // Grades still hears the insert.
        root.Child = null;
        child.Level = 1;
        child.Grades.Add(EquipGrade.Rare);

        Assert.Equal(["Insert Rare"], heard);
    }

    [Fact]
    public void HeldEventsArriveInOrderAndThoseOfHandlersAreDropped()
    {
        // The settings are static, so the test works in isolation until the returned object is
        // disposed.
        using var reservation = PayloadEventPublisherSettings.Isolate();
        PayloadEventPublisherSettings.IsReservation = true;
        List<string> heard = [];
        root.SetListener(
            this,
            true,
            change =>
            {
                heard.Add($"{change.OldValue}>{change.NewValue}");
                // This would raise another event while one is being delivered. The second trigger
                // below shows that it was not kept for later.
                root.Note = "from a handler";
            }
        );

        (root.Level, root.Level) = (1, 2);
        Assert.Empty(heard);
        PayloadEventPublisherSettings.TriggerReservedEvents();
        PayloadEventPublisherSettings.TriggerReservedEvents();

        // The first change has no old value, so its text starts with the arrow and not with 0.
        Assert.Equal([">1", "1>2"], heard);
    }

    [Fact]
    public void AFailingHandlerLeavesTheQueueForTheNextDelivery()
    {
        using var reservation = PayloadEventPublisherSettings.Isolate();
        PayloadEventPublisherSettings.IsReservation = true;
        root.SetListener(this, true, _ => throw new InvalidOperationException());
        root.Level = 1;

        Assert.Throws<InvalidOperationException>(PayloadEventPublisherSettings.TriggerReservedEvents);
        // The throw must not empty the queue: the one publisher is still held afterwards.
        Assert.Single(PayloadEventPublisherSettings.ReservedPublishers);
    }
}
