/*
 * Runs HubProxyGenerator over a small client class held as source text and checks the code or the
 * errors that come out. Run puts a test's attributes and extra members into that text, compiles it
 * in memory and returns the compilation with the generated code added, together with the
 * generator's own diagnostics. Errors joins both sources of errors into one list. One test also
 * loads the result and calls its methods by reflection, and the class notes in Sent which form
 * each call went through.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Vantrel.Generators;

namespace Vantrel.Tests.Generators;

public sealed class HubProxyGeneratorTests
{
    // The least of a client class that the written calls need: the attributes, and the forms they hand the calls to.
    const string Proxy = """
        using System;
        using System.Runtime.CompilerServices;
        using System.Threading.Tasks;

        namespace Vantrel.Network.Hubs
        {
            public enum Code { Ok, Unknown }
            public sealed class Bundle;

            public interface IShopHub
            {
                /// <summary>Buys one.</summary>
                Task<Bundle> Buy(string key, int count);
                Task<Code> Close(string key);
                Task<(Code Code, Bundle? Bundle)> Open(string key);
                Task<string> Name(int index);
                Task<int> Count();
                Task<Bundle> Keep(string key, bool isOn);
            }

            public interface IBankHub
            {
                Task<string> Name(int index);
            }

            public interface IOtherBankHub
            {
                Task<string> Name(string key);
            }
        }

        namespace Vantrel.Connection
        {
            using Vantrel.Network.Hubs;

            [AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
            public sealed class HubProxyAttribute(Type contract) : Attribute
            {
                public Type Contract { get; } = contract;
                public string[] Direct { get; init; } = [];
                public string[] NullAnswers { get; init; } = [];
                public string[] OwnArguments { get; init; } = [];
            }

            [AttributeUsage(AttributeTargets.Method)]
            public sealed class HubFormAttribute : Attribute;

            public sealed partial class Hub
            {
                public System.Collections.Generic.List<string> Sent { get; } = [];

                [HubForm]
                Task<Bundle?> RequestPayloadBundle(object?[] args, bool executes = true, [CallerMemberName] string name = "") =>
                    Note<Bundle>("bundle", name, args);

                [HubForm]
                Task<Code> RequestCode(object?[] args, [CallerMemberName] string name = "") => Note<Code>("code", name, args);

                [HubForm]
                Task<(Code Code, Bundle? Bundle)> RequestCodedBundle(object?[] args, [CallerMemberName] string name = "") =>
                    Note<(Code, Bundle?)>("coded", name, args);

                Task<T?> RequestWithCallerName<T>(object?[] args, [CallerMemberName] string name = "") => Note<T>("queued", name, args);

                Task<T?> RequestOptional<T>(object?[] args, [CallerMemberName] string name = "") => Note<T>("optional", name, args);

                Task<T?> RequestOnce<T>(object?[] args, [CallerMemberName] string name = "") => Note<T>("once", name, args);

                Task<T?> Note<T>(string form, string name, object?[] args)
                {
                    Sent.Add($"{form} {name}({string.Join(",", args)})");
                    return Task.FromResult(default(T));
                }

                partial void LogBuy(string key, int count) => Sent.Add($"log {key}");

                ADDED
            }
        }
        """;

    /// <summary>
    /// Shared by the parsed source and the driver, since Roslyn refuses a compilation whose trees
    /// differ in language version.
    /// </summary>
    static readonly CSharpParseOptions Options = new(LanguageVersion.Preview);

    /// <summary>
    /// Attributes go right before the Hub class and added goes inside it, so a test can write a hub
    /// method by hand next to the generated ones.
    /// </summary>
    static (Compilation Output, IReadOnlyList<Diagnostic> Diagnostics) Run(string attributes, string added = "")
    {
        var source = Proxy
            .Replace("ADDED", added)
            .Replace("public sealed partial class Hub", attributes + "\npublic sealed partial class Hub");
        // Borrows the assemblies loaded in the test process as references. Dynamic ones and those
        // loaded from bytes, as a test below does, have no file to read and are left out.
        var references = AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly => !assembly.IsDynamic && assembly.Location.Length > 0)
            .Select(assembly => MetadataReference.CreateFromFile(assembly.Location));
        var compilation = CSharpCompilation.Create(
            "Proxy",
            [CSharpSyntaxTree.ParseText(source, Options)],
            references,
            new CSharpCompilationOptions(
                OutputKind.DynamicallyLinkedLibrary,
                nullableContextOptions: NullableContextOptions.Enable
            )
        );
        // The output holds the source and the generated trees, but diagnostics holds just what the
        // generator reported; compile errors must be asked of the output.
        CSharpGeneratorDriver
            .Create([new HubProxyGenerator().AsSourceGenerator()], parseOptions: Options)
            .RunGeneratorsAndUpdateCompilation(compilation, out var output, out var diagnostics);
        return (output, diagnostics);
    }

    /// <summary>
    /// The text starts with the diagnostic's id, which the theory below cuts off by its length.
    /// </summary>
    static IEnumerable<string> Errors(Compilation output, IReadOnlyList<Diagnostic> diagnostics) =>
        diagnostics
            .Concat(output.GetDiagnostics())
            .Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error)
            .Select(diagnostic => $"{diagnostic.Id}: {diagnostic.GetMessage()}");

    [Fact]
    public void EveryCallIsWrittenWithTheFormOfItsAnswerAndItsNameOnTheWire()
    {
        var (output, diagnostics) = Run(
            """[HubProxy(typeof(IShopHub), Direct = ["Count"], NullAnswers = ["Name"])]""",
            "public Task<Bundle?> Keep(string key, bool isOn, bool executes = true) => RequestPayloadBundle([key], executes);"
        );
        // This also holds the generated part to declaring LogBuy: a partial method's body without
        // a declaration doesn't compile.
        Assert.Empty(Errors(output, diagnostics));

        using var stream = new MemoryStream();
        Assert.True(output.Emit(stream).Success);
        // Loaded from the bytes in memory, so nothing is written to disk; the type is then
        // reachable by reflection alone.
        var assembly = System.Reflection.Assembly.Load(stream.ToArray());
        var type = assembly.GetType("Vantrel.Connection.Hub")!;
        var hub = Activator.CreateInstance(type)!;
        // GetMethod throws if a name has two overloads, so Keep, written by hand, must not be
        // generated as well. Its third argument is passed because Invoke needs a value for the
        // optional parameter too. Note records a call before returning a finished task, so nothing
        // is awaited.
        foreach (
            var (name, args) in new (string, object[])[]
            {
                ("Buy", ["rose", 2]),
                ("Close", ["rose"]),
                ("Open", ["rose"]),
                ("Name", [3]),
                ("Count", []),
                ("Keep", ["rose", true, true]),
            }
        )
            type.GetMethod(name)!.Invoke(hub, args);

        // The answer's type picks the form for Buy, Close and Open. Name goes to the optional form
        // through NullAnswers and Count to the once form through Direct. Buy with rose and 2 first
        // runs LogBuy, then sends "bundle Buy(rose,2)". Keep sends the key alone, as its own body
        // says.
        Assert.Equal(
            [
                "log rose",
                "bundle Buy(rose,2)",
                "code Close(rose)",
                "coded Open(rose)",
                "optional Name(3)",
                "once Count()",
                "bundle Keep(rose)",
            ],
            (List<string>)type.GetProperty("Sent")!.GetValue(hub)!
        );
    }

    /// <summary>
    /// The first three cases write a call by hand that differs from the contract: a missing
    /// parameter, another answer type, and an extra parameter without a default, which Keep above
    /// may have because it is optional. Then two contracts give Name different parameters, and last
    /// Direct names a call that IShopHub lacks.
    /// </summary>
    [Theory]
    [InlineData(
        """[HubProxy(typeof(IShopHub))]""",
        "public Task<Bundle?> Buy(string key) => RequestPayloadBundle([key]);",
        "VHUB001"
    )]
    [InlineData(
        """[HubProxy(typeof(IShopHub))]""",
        "public Task<string?> Close(string key) => RequestWithCallerName<string>([key]);",
        "VHUB001"
    )]
    [InlineData(
        """[HubProxy(typeof(IShopHub))]""",
        "public Task<Bundle?> Keep(string key, bool isOn, bool executes) => RequestPayloadBundle([key]);",
        "VHUB001"
    )]
    [InlineData("""[HubProxy(typeof(IShopHub))][HubProxy(typeof(IOtherBankHub))]""", "", "VHUB002")]
    [InlineData("""[HubProxy(typeof(IShopHub), Direct = ["Sell"])]""", "", "VHUB003")]
    public void ACallThatDriftsFromItsContractFailsTheBuild(string attributes, string added, string expected)
    {
        var (output, diagnostics) = Run(attributes, added);

        // Looks for the id among the errors, since the broken class may fail to compile for
        // further reasons. The ids looked for are seven characters long.
        Assert.Contains(expected, Errors(output, diagnostics).Select(error => error[..7]));
    }

    [Fact]
    public void TwoContractsMayShareACallOfOneSignature()
    {
        // Both contracts declare Name with an int and the same answer, so one method must serve
        // both; writing it twice would be a compile error.
        var (output, diagnostics) = Run("""[HubProxy(typeof(IShopHub))][HubProxy(typeof(IBankHub))]""");

        Assert.Empty(Errors(output, diagnostics));
    }
}
