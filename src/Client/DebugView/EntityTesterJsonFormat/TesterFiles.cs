using System.Globalization;
using Vantrel.Engine.Platform;

namespace Vantrel.DebugView.EntityTesterJsonFormat;

/// <summary>The entity tester's saved records: one file per save, named by the local time of the save.</summary>
public static class TesterFiles
{
    public const string FolderName = "SaveFiles";

    public static string Folder => Path.Combine(Device.DataFolder, FolderName);

    /// <summary>
    /// The name of a file saved at a time. The time's colons become minus signs, which every file system accepts;
    /// two saves within one second share a name, and the later one stands.
    /// </summary>
    public static string NameAt(DateTime localTime) =>
        localTime.ToString("s", CultureInfo.InvariantCulture).Replace(':', '-') + ".json";

    public static string Save(EntitySaveJsonFormat record, DateTime localTime, string? folder = null)
    {
        folder ??= Folder;
        Directory.CreateDirectory(folder);
        var name = NameAt(localTime);
        AtomicFile.Write(Path.Combine(folder, name), TesterRecords.WriteBytes(record));
        return name;
    }

    /// <summary>The names of the saved records, oldest first.</summary>
    public static List<string> List(string? folder = null)
    {
        folder ??= Folder;
        Directory.CreateDirectory(folder);
        return
        [
            .. Directory
                .EnumerateFiles(folder)
                .Select(path => Path.GetFileName(path))
                .Where(name => name.Contains("json", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>A saved record, or why it cannot be loaded.</summary>
    public static EntitySaveJsonFormat? Load(string name, out string problem, string? folder = null)
    {
        problem = "";
        if (Path.GetFileName(name) != name || name.Length == 0)
        {
            problem = $"'{name}'은(는) 저장 파일의 이름이 아닙니다";
            return null;
        }

        var path = Path.Combine(folder ?? Folder, name);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                problem = $"'{name}' 파일이 없습니다";
                return null;
            }
            if (info.Length > TesterRecords.MaxBytes)
            {
                problem = $"파일이 너무 큽니다 ({info.Length:N0} 바이트)";
                return null;
            }
            return TesterRecords.Read(File.ReadAllBytes(path), out problem);
        }
        catch (IOException error)
        {
            problem = $"'{name}' 파일을 읽을 수 없습니다: {error.Message}";
            return null;
        }
        catch (UnauthorizedAccessException error)
        {
            problem = $"'{name}' 파일을 읽을 수 없습니다: {error.Message}";
            return null;
        }
    }
}
