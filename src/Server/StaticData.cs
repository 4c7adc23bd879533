using Vantrel.Content;
using Vantrel.Model;

namespace Vantrel.Server;

/// <summary>The static game data of this process, in the form in which clients fetch it.</summary>
internal sealed class StaticData
{
    private static readonly Lazy<StaticData> Shared = new(() =>
    {
        var (content, version) = GameData.InstallAhead();
        return new(content, version);
    });

    private readonly Task<string> version;
    private readonly Lazy<byte[]> document;

    internal StaticData(DataBase content, Task<Version> versioned)
    {
        version = versioned.ContinueWith(
            known => known.GetAwaiter().GetResult().ToString(),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
        document = new(() =>
        {
            // The document carries the version, so it is written once that is known.
            version.GetAwaiter().GetResult();
            return CoreZip.Zip(content);
        });
    }

    /// <summary>Reading it makes the data the model's. It is built once, whichever thread asks first.</summary>
    public static StaticData Instance => Shared.Value;

    /// <summary>Completes once the data's version is known. Whatever reads the version waits for it first.</summary>
    public Task Versioned => version;

    /// <summary>Blocks until the version is known; the server lets no request in before that.</summary>
    public string Version => version.GetAwaiter().GetResult();

    /// <summary>The whole of it as compressed JSON.</summary>
    public byte[] Document => document.Value;
}
