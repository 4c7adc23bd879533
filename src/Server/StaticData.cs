namespace Vantrel.Server;

/// <summary>The static game data of this process, in the form in which clients fetch it.</summary>
internal sealed class StaticData
{
    private static StaticData? installed;

    private StaticData(DataBase content)
    {
        DataBase.Initialize(content);
        Version = content.Version.ToString();
        Document = CoreZip.Zip(content);
    }

    public string Version { get; }

    /// <summary>The whole of it as compressed JSON.</summary>
    public byte[] Document { get; }

    /// <summary>Builds the data and makes it the model's, once in a process.</summary>
    public static StaticData Install(Func<DataBase> build) => LazyInitializer.EnsureInitialized(ref installed, () => new StaticData(build()));
}
