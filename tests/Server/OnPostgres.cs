using Npgsql;
using Vantrel.Server.Storage;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vantrel.Tests.Server;

/// <summary>
/// Marks a class whose tests run against PostgreSQL: each test gets a schema of its own on the cluster that
/// VANTREL_TEST_POSTGRES names, removed afterwards. Without that variable they report themselves skipped.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class OnPostgresAttribute : Attribute
{
    public const string Variable = "VANTREL_TEST_POSTGRES";

    public static string? Cluster =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } given ? given : null;

    public static string SkipReason =>
        $"PostgreSQL half skipped: no cluster was given ({Variable} names one; ./test.sh starts its own)";

    internal static string? SkipReasonFor(ITypeInfo type, IAttributeInfo test)
    {
        if (!type.GetCustomAttributes(typeof(OnPostgresAttribute)).Any())
            return null;
        if (test.GetNamedArgument<string?>(nameof(StoreFactAttribute.OnlySqlite)) is { } why)
            return $"Of SQLite alone: {why}";
        return Cluster is null ? SkipReason : null;
    }
}

/// <summary>A schema of its own on the test cluster, dropped when disposed.</summary>
public sealed class TestSchema : IDisposable
{
    private readonly string name = $"t_{Guid.NewGuid():N}";

    public TestSchema()
    {
        var cluster =
            OnPostgresAttribute.Cluster ?? throw new InvalidOperationException(OnPostgresAttribute.SkipReason);
        Run(cluster, $"CREATE SCHEMA {name}");
        Given = new NpgsqlConnectionStringBuilder(cluster) { SearchPath = name, Pooling = true }.ConnectionString;
        Address = DatabaseAddress.Parse(Given);
    }

    /// <summary>The connection string, as <c>--database</c> takes it.</summary>
    public string Given { get; }

    public DatabaseAddress Address { get; }

    public void Dispose()
    {
        NpgsqlConnection.ClearAllPools();
        Run(OnPostgresAttribute.Cluster!, $"DROP SCHEMA {name} CASCADE");
    }

    private static void Run(string cluster, string statement)
    {
        using var connection = new NpgsqlConnection(cluster);
        connection.Open();
        using var command = new NpgsqlCommand(statement, connection);
        command.ExecuteNonQuery();
    }
}

/// <summary>A fact that a class marked <see cref="OnPostgresAttribute"/> skips when there is no cluster.</summary>
[XunitTestCaseDiscoverer("Vantrel.Tests.Server.StoreFactDiscoverer", "Vantrel.Tests.Server")]
public sealed class StoreFactAttribute : FactAttribute
{
    /// <summary>Why the test is of the SQLite store alone, which a class marked to run on PostgreSQL skips.</summary>
    public string? OnlySqlite { get; set; }
}

/// <summary>A theory that a class marked <see cref="OnPostgresAttribute"/> skips when there is no cluster.</summary>
[XunitTestCaseDiscoverer("Vantrel.Tests.Server.StoreTheoryDiscoverer", "Vantrel.Tests.Server")]
public sealed class StoreTheoryAttribute : TheoryAttribute
{
    /// <summary>Why the test is of the SQLite store alone, which a class marked to run on PostgreSQL skips.</summary>
    public string? OnlySqlite { get; set; }
}

public sealed class StoreFactDiscoverer(IMessageSink sink) : FactDiscoverer(sink)
{
    public override IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions options,
        ITestMethod method,
        IAttributeInfo attribute
    ) =>
        OnPostgresAttribute.SkipReasonFor(method.TestClass.Class, attribute) is { } reason
            ? [Skipped(DiagnosticMessageSink, options, method, reason)]
            : base.Discover(options, method, attribute);

    internal static IXunitTestCase Skipped(
        IMessageSink sink,
        ITestFrameworkDiscoveryOptions options,
        ITestMethod method,
        string reason
    ) =>
        new XunitSkippedDataRowTestCase(
            sink,
            options.MethodDisplayOrDefault(),
            options.MethodDisplayOptionsOrDefault(),
            method,
            reason
        );
}

public sealed class StoreTheoryDiscoverer(IMessageSink sink) : TheoryDiscoverer(sink)
{
    public override IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions options,
        ITestMethod method,
        IAttributeInfo attribute
    ) =>
        OnPostgresAttribute.SkipReasonFor(method.TestClass.Class, attribute) is { } reason
            ? [StoreFactDiscoverer.Skipped(DiagnosticMessageSink, options, method, reason)]
            : base.Discover(options, method, attribute);
}
