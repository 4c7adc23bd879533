using System.Globalization;
using Vantrel.Engine.Platform;

namespace Vantrel.DebugView.EntityTesterJsonFormat;

/// <summary>The entity tester's saved records: one file per save, named by the local time of the save.</summary>
public static class TesterFiles
{
    public const string FolderName = "SaveFiles";

    public static string Folder => Path.Combine(Device.DataFolder, FolderName);

    /// <summary>The name of a file saved at a time; the time's colons become minus signs, which every file system accepts.</summary>
    public static string NameAt(DateTime localTime) =>
        localTime.ToString("s", CultureInfo.InvariantCulture).Replace(':', '-') + ".json";

    /// <summary>
    /// Writes the record as a new file and gives its name. A second save within the same second takes the next free
    /// "_2", "_3" ... after the time, so that no saved record is lost; the names still sort in the order of saving.
    /// </summary>
    public static string Save(EntitySaveJsonFormat record, DateTime localTime, string? folder = null)
    {
        folder ??= Folder;
        Directory.CreateDirectory(folder);
        var bytes = TesterRecords.WriteBytes(record);
        var stem = Path.GetFileNameWithoutExtension(NameAt(localTime));
        for (var copy = 1; ; copy++)
        {
            var name = copy == 1 ? stem + ".json" : $"{stem}_{copy}.json";
            try
            {
                // Creating the file new, never opening one that stands, is what keeps an earlier save.
                using var file = new FileStream(Path.Combine(folder, name), FileMode.CreateNew, FileAccess.Write);
                file.Write(bytes);
                return name;
            }
            catch (IOException) when (File.Exists(Path.Combine(folder, name)))
            {
                // Taken by a save of the same second: try the next name.
            }
        }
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
