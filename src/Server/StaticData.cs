using Vantrel.Content;

namespace Vantrel.Server;

/// <summary>The static game data of this process, in the form in which clients fetch it.</summary>
internal sealed class StaticData(DataBase content)
{
    private readonly Lazy<byte[]> document = new(() => CoreZip.Zip(content));

    /// <summary>Reading it makes the data the model's.</summary>
    public static StaticData Instance => field ??= new(GameData.Install());

    public string Version { get; } = content.Version.ToString();

    /// <summary>The whole of it as compressed JSON.</summary>
    public byte[] Document => document.Value;
}
