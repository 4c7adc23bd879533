using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Vantrel.Generators;

/// <summary>
/// Writes the client's typed hub calls from the hub contracts that a partial class names with <c>[HubProxy]</c>, so that
/// a call's name, parameters and result are written once, in its contract. A call that the class declares itself is
/// left to it, and must still take the contract's parameters and give its result.
/// </summary>
[Generator]
public sealed class HubProxyGenerator : IIncrementalGenerator
{
    const string ProxyAttribute = "Vantrel.Connection.HubProxyAttribute";
    const string FormAttribute = "Vantrel.Connection.HubFormAttribute";

    static readonly DiagnosticDescriptor Mismatch = new(
        "VHUB001",
        "A hand-written hub call differs from its contract",
        "'{0}' must take the parameters of {1}.{0} and answer what it answers",
        "Hub",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    static readonly DiagnosticDescriptor Conflict = new(
        "VHUB002",
        "Two contracts give one call different signatures",
        "'{0}' is declared differently in {1} and {2}",
        "Hub",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    static readonly DiagnosticDescriptor Unknown = new(
        "VHUB003",
        "A call named for a form is not in the contract",
        "'{0}' is not a call of {1}",
        "Hub",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat.AddMiscellaneousOptions(
        SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier
    );

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var proxies = context.SyntaxProvider.ForAttributeWithMetadataName(
            ProxyAttribute,
            static (node, _) => node is ClassDeclarationSyntax,
            static (attributed, _) => Build((INamedTypeSymbol)attributed.TargetSymbol, attributed.Attributes)
        );
        context.RegisterSourceOutput(
            proxies,
            static (output, proxy) =>
            {
                foreach (var diagnostic in proxy.Diagnostics)
                    output.ReportDiagnostic(diagnostic);
                output.AddSource(proxy.HintName, proxy.Source);
            }
        );
    }

    sealed class Proxy(string hintName, string source, ImmutableArray<Diagnostic> diagnostics)
    {
        public string HintName { get; } = hintName;
        public string Source { get; } = source;
        public ImmutableArray<Diagnostic> Diagnostics { get; } = diagnostics;
    }

    static Proxy Build(INamedTypeSymbol proxy, ImmutableArray<AttributeData> attributes)
    {
        var diagnostics = ImmutableArray.CreateBuilder<Diagnostic>();
        var location = proxy.Locations.FirstOrDefault();
        var forms = proxy
            .GetMembers()
            .OfType<IMethodSymbol>()
            .Where(method => method.GetAttributes().Any(a => a.AttributeClass?.ToDisplayString() == FormAttribute))
            .ToList();
        var written = new Dictionary<string, (IMethodSymbol Call, INamedTypeSymbol Contract)>();
        var body = new StringBuilder();

        foreach (var attribute in attributes)
        {
            if (attribute.ConstructorArguments.FirstOrDefault().Value is not INamedTypeSymbol contract)
                continue;
            var direct = Names(attribute, "Direct");
            var optional = Names(attribute, "NullAnswers");
            var gathered = Names(attribute, "OwnArguments");
            var calls = contract.GetMembers().OfType<IMethodSymbol>().ToList();
            foreach (
                var name in direct.Concat(optional).Concat(gathered).Where(name => calls.All(call => call.Name != name))
            )
                diagnostics.Add(Diagnostic.Create(Unknown, location, name, contract.Name));

            foreach (var call in calls)
            {
                if (written.TryGetValue(call.Name, out var earlier))
                {
                    if (!SameSignature(earlier.Call, call))
                        diagnostics.Add(
                            Diagnostic.Create(Conflict, location, call.Name, earlier.Contract.Name, contract.Name)
                        );
                    continue;
                }
                written[call.Name] = (call, contract);

                var own = proxy.GetMembers(call.Name).OfType<IMethodSymbol>().ToList();
                if (own.Count > 0)
                {
                    if (!gathered.Contains(call.Name) && !own.Any(method => Fits(method, call)))
                        diagnostics.Add(
                            Diagnostic.Create(
                                Mismatch,
                                own[0].Locations.FirstOrDefault() ?? location,
                                call.Name,
                                contract.Name
                            )
                        );
                    continue;
                }
                WriteCall(body, contract, call, forms, direct.Contains(call.Name), optional.Contains(call.Name));
            }
        }

        var source = new StringBuilder()
            .AppendLine("// <auto-generated/>")
            .AppendLine("#nullable enable")
            .AppendLine($"namespace {proxy.ContainingNamespace.ToDisplayString()};")
            .AppendLine()
            .AppendLine($"partial class {proxy.Name}")
            .AppendLine("{")
            .Append(body)
            .AppendLine("}")
            .ToString();
        return new Proxy(proxy.Name + ".Calls.g.cs", source, diagnostics.ToImmutable());
    }

    static void WriteCall(
        StringBuilder body,
        INamedTypeSymbol contract,
        IMethodSymbol call,
        List<IMethodSymbol> forms,
        bool direct,
        bool optional
    )
    {
        var result = ResultOf(call.ReturnType);
        var form = direct || optional ? null : forms.FirstOrDefault(f => Same(ResultOf(f.ReturnType), result));
        var answer = form is not null
            ? form.ReturnType.ToDisplayString(TypeFormat)
            : $"global::System.Threading.Tasks.Task<{Answer(result)}>";
        var typeArgument = result is null
            ? ""
            : $"<{result.WithNullableAnnotation(NullableAnnotation.NotAnnotated).ToDisplayString(TypeFormat)}>";
        var request =
            form?.Name
            ?? (
                direct ? "RequestOnce"
                : optional ? "RequestOptional"
                : "RequestWithCallerName"
            ) + typeArgument;
        var parameters = string.Join(
            ", ",
            call.Parameters.Select(p => $"{p.Type.ToDisplayString(TypeFormat)} {p.Name}")
        );
        var arguments = string.Join(", ", call.Parameters.Select(p => p.Name));
        var cref = $"global::{contract.ToDisplayString()}.{call.Name}";

        body.AppendLine($"    /// <inheritdoc cref=\"{cref}\"/>")
            .AppendLine($"    public {answer} {call.Name}({parameters})")
            .AppendLine("    {")
            .AppendLine($"        Log{call.Name}({arguments});")
            .AppendLine($"        return {request}([{arguments}]);")
            .AppendLine("    }")
            .AppendLine()
            .AppendLine("    /// <summary>Logs what the call tells the analytics, before it joins the queue.</summary>")
            .AppendLine($"    partial void Log{call.Name}({parameters});")
            .AppendLine();
    }

    static string[] Names(AttributeData attribute, string name) =>
        attribute.NamedArguments.FirstOrDefault(argument => argument.Key == name).Value
            is { Kind: TypedConstantKind.Array } names
            ? names.Values.Select(value => value.Value).OfType<string>().ToArray()
            : [];

    static string Answer(ITypeSymbol? result) =>
        result is null ? "object?"
        : result.IsReferenceType
            ? result.WithNullableAnnotation(NullableAnnotation.Annotated).ToDisplayString(TypeFormat)
        : result.ToDisplayString(TypeFormat);

    /// <summary>The T of a Task of T, of a nullable one too; null for anything else.</summary>
    static ITypeSymbol? ResultOf(ITypeSymbol type) =>
        type is INamedTypeSymbol { IsGenericType: true, Name: "Task" } task ? task.TypeArguments[0] : null;

    static bool Same(ITypeSymbol? a, ITypeSymbol? b) =>
        a is not null && b is not null && SymbolEqualityComparer.Default.Equals(Plain(a), Plain(b));

    static ITypeSymbol Plain(ITypeSymbol type) =>
        type is INamedTypeSymbol { TupleUnderlyingType: { } tuple } ? tuple : type;

    static bool SameSignature(IMethodSymbol a, IMethodSymbol b) =>
        Same(ResultOf(a.ReturnType), ResultOf(b.ReturnType))
        && a.Parameters.Length == b.Parameters.Length
        && a.Parameters.Zip(b.Parameters, (x, y) => Same(x.Type, y.Type)).All(same => same);

    // A hand-written call may add optional parameters after the contract's.
    static bool Fits(IMethodSymbol own, IMethodSymbol call) =>
        Same(ResultOf(own.ReturnType), ResultOf(call.ReturnType))
        && own.Parameters.Length >= call.Parameters.Length
        && call.Parameters.Zip(own.Parameters, (x, y) => Same(x.Type, y.Type)).All(same => same)
        && own.Parameters.Skip(call.Parameters.Length).All(extra => extra.HasExplicitDefaultValue);
}
