/*
 * Checks that a document can be rebuilt elsewhere from recorded payloads alone. The main test
 * makes random changes at random depths of a server tree, executes the copied bundle on a client
 * and compares the JSON of both after each round. The others feed single payloads written by hand
 * through Read, to check failures, logging, refused types and the translation to column updates. A
 * last test uses reflection to find tracked members of the model that replay could not reach.
 */
using System.Reflection;
using Vantrel.Model.Data.Payloads;
using Vantrel.Tests.Model.Foundations;

namespace Vantrel.Tests.Model.Tracking;

public class ReplayTests
{
    /// <summary>
    /// Each change works on whichever branch it is given, at any depth. Small ranges of keys and
    /// values make repeated writes, overwrites and removals of present entries common.
    /// </summary>
    private static readonly Action<Branch, Random>[] Changes =
    [
        (branch, random) => branch.Level = random.Next(3),
        (branch, random) => branch.Power = new Fixed(random.NextDouble() * 1000),
        (branch, random) => branch.Place = new Vector(random.Next(9), -0.5),
        (branch, random) => branch.Time = DateTime.UnixEpoch.AddTicks(random.NextInt64(1L << 54)),
        (branch, random) =>
            branch.Note = random.Next(3) switch
            {
                0 => null,
                1 => "2024-05-15T10:00:00+09:00",
                _ => "a\n\"b\"",
            },
        (branch, random) =>
            branch.Spawner = random.Next(3) == 0 ? null : new ProjectileSpawner("Arrow", default, Vector.One, default),
        (branch, random) => branch.Child = random.Next(4) == 0 ? null : new Branch { Level = 1 },
        (branch, random) => branch.Children.Insert(random.Next(branch.Children.Count + 1), new Branch()),
        (branch, _) => branch.Children.Add(new Branch { Child = new Branch() }),
        (branch, random) => At(branch.Children.Count, random, branch.Children.RemoveAt),
        (branch, random) => At(branch.Children.Count, random, index => branch.Children[index] = new Branch()),
        (branch, _) => branch.Children.Replace(branch.Children.Reverse()),
        (branch, random) =>
            At(
                branch.Children.Count,
                random,
                index =>
                {
                    // A node hangs in one place only, so it has to leave the list before it goes
                    // into the dictionary.
                    Branch moved = branch.Children[index];
                    branch.Children.RemoveAt(index);
                    branch.ByGrade[EquipGrade.Set] = moved;
                }
            ),
        (branch, random) => branch.Grades.Add((EquipGrade)random.Next(7)),
        (branch, random) => branch.Grades.Remove((EquipGrade)random.Next(7)),
        (branch, _) => branch.Grades.Clear(),
        (branch, _) => branch.Presets.Add(new() { [1] = "sword" }),
        (branch, random) =>
            At(
                branch.Presets.Count,
                random,
                index => branch.Presets[index].Set(random.Next(3), random.Next(2) == 0 ? null : "bow")
            ),
        (branch, random) => branch.ByGrade[(EquipGrade)random.Next(3)] = new Branch(),
        (branch, random) => branch.ByGrade.Remove((EquipGrade)random.Next(3)),
        (branch, random) => branch.Scores[$"Stage.{random.Next(4)}"] = new Fixed(random.Next(100)),
        (branch, random) => branch.Scores.Remove($"Stage.{random.Next(4)}"),
        (branch, _) => branch.Scores.Clear(),
        (branch, _) => branch.Scores.ClearIntoNewTable(),
        (branch, _) => branch.ByGrade.ClearIntoNewTable(),
    ];

    [Fact]
    public void RandomChangesSentAsJsonLeaveEqualTrees()
    {
        for (int seed = 0; seed < 25; seed++)
        {
            var random = new Random(seed);
            // Both sides start empty and therefore equal; the client has no bundle and is changed
            // only by payloads.
            var (server, client) = (Branch.Attached(), new Branch());
            for (int operation = 0; operation < 40; operation++)
            {
                server.PayloadBundle!.PrepareNext("Test");
                for (int change = random.Next(12); change > 0; change--)
                {
                    // Collected anew before each change, since the last one may have added or
                    // dropped branches, and into an array, since the change alters the collections
                    // being walked.
                    Branch[] branches = [.. server.Descend()];
                    Changes[random.Next(Changes.Length)](branches[random.Next(branches.Length)], random);
                }

                // Executed in recorded order, as later paths use the indexes left by earlier
                // payloads. A null result would mean that a path broke off on the way.
                Assert.All(
                    DataBase.Copy(server.PayloadBundle).Payloads,
                    payload => Assert.NotNull(payload.Execute(client))
                );
                // Compared after each round, so a difference shows up in the round that caused it
                // and not at the end.
                Assert.Equal(DataBase.SerializeToJson(server), DataBase.SerializeToJson(client));
            }
        }
    }

    /// <summary>
    /// The paths are pasted into JSON text, so a line break is written here as an escaped backslash
    /// and n, which the JSON reader turns into the real separator.
    /// </summary>
    [Theory]
    [InlineData("S$\\nLuck", "1", typeof(KeyNotFoundException))]
    [InlineData("S$", "1", typeof(KeyNotFoundException))]
    [InlineData("S$\\nLevel", "\"x\"", typeof(CoreException))]
    [InlineData("S$\\nLevel", "{}", typeof(CoreException))]
    [InlineData("S$\\nLevel", "null", typeof(InvalidCastException))]
    [InlineData("S$\\nChild", "{\"$type\": \"ProjectileSpawner\"}", typeof(InvalidCastException))]
    [InlineData("S$\\nByGrade\\nEpic\\nLevel", "1", typeof(KeyNotFoundException))]
    [InlineData("i$\\nGrades\\t1", "\"Epic\"", typeof(ArgumentOutOfRangeException))]
    [InlineData("i$\\nGrades\\tx", "\"Epic\"", typeof(FormatException))]
    [InlineData("R$\\nGrades\\t0", "\"Epic\"", typeof(ArgumentOutOfRangeException))]
    [InlineData("s$\\nScores\\nA", "1", typeof(NotSupportedException))]
    [InlineData("?$\\nScores\\nA", "1", typeof(ArgumentOutOfRangeException))]
    public void ABadPayloadFailsAndChangesNothing(string path, string data, Type error)
    {
        var document = new Branch();
        // Reading and executing both stand inside the lambda, so the expected error may come from
        // either step.
        Assert.Throws(error, () => Read(path, data).Execute(document));
        Assert.Equal(DataBase.SerializeToJson(new Branch()), DataBase.SerializeToJson(document));
    }

    [Fact]
    public void APathThroughNothingIsLogged()
    {
        using var log = new RecordingLogger();
        // Child is null in a new branch, so the path breaks off before Level. This gives null and
        // a log line that names the step, not an exception.
        Assert.Null(Read("S$\\nChild\\nLevel", "1").Execute(new Branch()));
        Assert.Equal(["Payload Path Is Not Valid (Child of S$\nChild\nLevel)"], log.Lines);
    }

    /// <summary>
    /// The type named in the data must be refused while it is being read, before there is a payload
    /// to execute.
    /// </summary>
    [Fact]
    public void DataOfAForeignTypeIsNotRead() =>
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() =>
            Read("S$\\nChild", """{"$type": "System.IO.FileInfo"}""")
        );

    /// <summary>
    /// The data is 5 in each case, but clearing a list writes [] and removing writes none, which
    /// leaves a space at the end. Names and keys are quoted, so the dot in a."b does not split the
    /// path and its quote is escaped.
    /// </summary>
    [Theory]
    [InlineData("S$\\nChildren\\t3\\nLevel", "Set $.\"Children\"[3].\"Level\" 5")]
    [InlineData("i$\\nGrades\\t0", "ArrayInsert $.\"Grades\"[0] 5")]
    [InlineData("c$\\nGrades\\t", "Set $.\"Grades\" []")]
    [InlineData("R$\\nScores\\na.\\\"b", "Remove $.\"Scores\".\"a.\\\"b\" ")]
    public void APayloadTranslatesToAJsonColumnUpdate(string path, string update)
    {
        Read(path, "5").GetSqlInfos(out Payload.SqlMethod method, out string sqlPath, out string? json);
        Assert.Equal(update, $"{method} {sqlPath} {json}");
    }

    // A member that its class's table lacks would be neither attached nor replayed, and nothing would say so.
    [Fact]
    public void EveryTrackedClassOfTheModelCanBeReplayedInto()
    {
        // Climbs the base types to the closed ObjectPayloader and returns its type argument, which
        // for Branch would be Branch; without such a base the result is null.
        static Type? GetTableType(Type? type) =>
            type is null || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ObjectPayloader<>))
                ? type?.GenericTypeArguments[0]
                : GetTableType(type.BaseType);

        // Lists two sorts of member. A writable one with a handwritten getter is listed when its
        // declaring type is neither the table type nor a base of it. One that cannot be written is
        // listed when it is an automatic property holding a payloader. Whether it can be written
        // is asked of the declaring type, because reflection through a derived class does not show
        // a private setter of its base.
        IEnumerable<string> unreachable =
            from type in typeof(Payload).Assembly.GetTypes()
            where !type.IsAbstract && type.IsAssignableTo(typeof(IObjectPayloader))
            from property in type.GetProperties()
            let isAutomatic = property.GetMethod!.IsDefined(
                typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)
            )
            let canWrite = property.DeclaringType!.GetProperty(property.Name)!.CanWrite
            where
                canWrite
                    ? !property.DeclaringType!.IsAssignableFrom(GetTableType(type)) && !isAutomatic
                    : isAutomatic && property.PropertyType.IsAssignableTo(typeof(IPayloader))
            select $"{type.Name}.{property.Name}";
        Assert.Empty(unreachable);
    }

    /// <summary>
    /// Both arguments go into the text as they are, so path must already be escaped for JSON and
    /// data must be a whole JSON value, with quotes if it is a string.
    /// </summary>
    private static Payload Read(string path, string data) =>
        DataBase.DeserializeFromJson<Payload>($$"""{"Path": "{{path}}", "Data": {{data}}}""");

    /// <summary>
    /// Does nothing for an empty collection, so a change that needs an element may leave the branch
    /// as it was.
    /// </summary>
    private static void At(int count, Random random, Action<int> change)
    {
        if (count > 0)
            change(random.Next(count));
    }
}
