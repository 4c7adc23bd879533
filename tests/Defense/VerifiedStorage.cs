using System.Runtime.CompilerServices;
using Vantrel.Server;

namespace Vantrel.Tests.Defense;

/// <summary>Every server these tests start in their own process checks that its stored log rebuilds the live document after each operation.</summary>
internal static class VerifiedStorage
{
#pragma warning disable CA2255 // The check must hold before any test starts a server.
    [ModuleInitializer]
    internal static void TurnOn() => ServerOptions.VerifiesStoredLogsInThisProcess = true;
#pragma warning restore CA2255
}
