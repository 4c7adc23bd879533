/*
 * Keeps settings in memory in three tables, one to a value type, backed by a JSON file. The
 * constructor loads the file once; after that the getters read memory alone, while the setters and
 * Delete change it and set a flag. Changes reach the disk only through Save.
 */
using System.Text.Json;

namespace Vantrel.Engine.Platform;

/// <summary>Whole numbers, floats and texts by key, kept in one file. A key holds one kind at a time.</summary>
public sealed class PreferenceStore
{
    /// <summary>
    /// A null table in the file fails to load instead of replacing an empty one. NaN and infinities
    /// are written as text, where the serializer would otherwise throw.
    /// </summary>
    static readonly JsonSerializerOptions JsonOptions = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    readonly string path;
    readonly Values values;
    bool isChanged;

    public PreferenceStore(string path)
    {
        this.path = path;
        values = Load(path);
    }

    public bool HasKey(string key) =>
        values.Ints.ContainsKey(key) || values.Floats.ContainsKey(key) || values.Texts.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.Ints.GetValueOrDefault(key, fallback);

    public float GetFloat(string key, float fallback = 0) => values.Floats.GetValueOrDefault(key, fallback);

    /// <summary>
    /// The ?? also covers a key that the file holds with a null text.
    /// </summary>
    public string GetString(string key, string fallback = "") => values.Texts.GetValueOrDefault(key) ?? fallback;

    public void SetInt(string key, int value) => Set(values.Ints, key, value);

    public void SetFloat(string key, float value) => Set(values.Floats, key, value);

    public void SetString(string key, string value) => Set(values.Texts, key, value);

    /// <summary>
    /// The single | runs all three removals, where || would stop at the first hit.
    /// </summary>
    public void Delete(string key) =>
        isChanged |= values.Ints.Remove(key) | values.Floats.Remove(key) | values.Texts.Remove(key);

    /// <summary>Writes the file when something has changed. A failure is logged, and the next save tries again.</summary>
    public void Save()
    {
        if (!isChanged)
            return;

        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, JsonOptions));
            isChanged = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"[Preferences] Cannot write {path}: {exception.Message}");
        }
    }

    void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        // Clears the other tables too: after SetInt and then SetFloat on one key, GetInt answers
        // its fallback.
        Delete(key);
        table[key] = value;
        isChanged = true;
    }

    static Values Load(string path)
    {
        if (!File.Exists(path))
            return new Values();

        try
        {
            // A file holding just null deserializes to null, so the throw sends it to the catch
            // below.
            return JsonSerializer.Deserialize<Values>(File.ReadAllBytes(path), JsonOptions)
                ?? throw new JsonException("The file holds no object.");
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"[Preferences] Cannot read {path}, using the defaults: {exception.Message}");
            return new Values();
        }
    }

    /// <summary>
    /// The property names are the JSON keys, so renaming one loses what saved files hold under it.
    /// </summary>
    sealed class Values
    {
        public Dictionary<string, int> Ints { get; init; } = [];

        public Dictionary<string, float> Floats { get; init; } = [];

        public Dictionary<string, string> Texts { get; init; } = [];
    }
}
