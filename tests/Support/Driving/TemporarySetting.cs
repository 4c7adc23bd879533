using Vantrel.Connection;

namespace Vantrel.Tests.Support.Driving;

/// <summary>Gives one of the <see cref="ClientSettings"/> a value until it is disposed.</summary>
public sealed class TemporarySetting : IDisposable
{
    readonly string variable;

    public TemporarySetting(string name, string value) =>
        Environment.SetEnvironmentVariable(variable = ClientSettings.Prefix + name, value);

    public void Dispose() => Environment.SetEnvironmentVariable(variable, null);
}
