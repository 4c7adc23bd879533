using Vantrel.Content;
using Vantrel.Model;

namespace Vantrel.Server;

/// <summary>The static game data of this process, in the form in which clients fetch it.</summary>
internal sealed class StaticData(DataBase content)
{
    private readonly Lazy<byte[]> document = new(() => CoreZip.Zip(content));

    private static readonly Lazy<StaticData> Shared = new(() => new(GameData.Install()));

    /// <summary>Reading it makes the data the model's. It is built once, whichever thread asks first.</summary>
    public static StaticData Instance => Shared.Value;

    public string Version { get; } = content.Version.ToString();

    /// <summary>The whole of it as compressed JSON.</summary>
    public byte[] Document => document.Value;
}
