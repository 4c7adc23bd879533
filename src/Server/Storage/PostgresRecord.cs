using System.Data;
using System.Globalization;

namespace Vantrel.Server.Storage;

/// <summary>
/// A row read as the services read SQLite's: a number of any width as any other, a truth as a number and a number as
/// a truth, since SQLite keeps all of them as one kind of integer. The rows of a statement are all read before the
/// first is handed on, as a service may run another statement while it reads one, which one connection here cannot.
/// </summary>
internal sealed class PostgresRecord(string[] names, Type[] types) : IDataRecord
{
    private object[] values = [];

    /// <summary>Makes the record show another row.</summary>
    public PostgresRecord Showing(object[] row)
    {
        values = row;
        return this;
    }

    public int FieldCount => names.Length;

    public object this[int i] => values[i];

    public object this[string name] => values[GetOrdinal(name)];

    public bool GetBoolean(int i) =>
        values[i] switch
        {
            bool flag => flag,
            var number => Convert.ToInt64(number, CultureInfo.InvariantCulture) != 0,
        };

    public byte GetByte(int i) => Convert.ToByte(Number(i), CultureInfo.InvariantCulture);

    public long GetBytes(int i, long fieldOffset, byte[]? buffer, int bufferoffset, int length)
    {
        var bytes = (byte[])values[i];
        if (buffer is null)
            return bytes.Length;
        var count = (int)Math.Max(0, Math.Min(length, bytes.Length - fieldOffset));
        Array.Copy(bytes, fieldOffset, buffer, bufferoffset, count);
        return count;
    }

    public char GetChar(int i) => Convert.ToChar(values[i], CultureInfo.InvariantCulture);

    public long GetChars(int i, long fieldoffset, char[]? buffer, int bufferoffset, int length)
    {
        var text = (string)values[i];
        if (buffer is null)
            return text.Length;
        var count = (int)Math.Max(0, Math.Min(length, text.Length - fieldoffset));
        text.CopyTo((int)fieldoffset, buffer, bufferoffset, count);
        return count;
    }

    public IDataReader GetData(int i) => throw new NotSupportedException("A row holds no nested rows.");

    public string GetDataTypeName(int i) => types[i].Name;

    public DateTime GetDateTime(int i) => Convert.ToDateTime(values[i], CultureInfo.InvariantCulture);

    public decimal GetDecimal(int i) => Convert.ToDecimal(Number(i), CultureInfo.InvariantCulture);

    public double GetDouble(int i) => Convert.ToDouble(Number(i), CultureInfo.InvariantCulture);

    [System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(
        System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes.PublicFields
            | System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes.PublicProperties
    )]
    public Type GetFieldType(int i) => types[i];

    public float GetFloat(int i) => Convert.ToSingle(Number(i), CultureInfo.InvariantCulture);

    public Guid GetGuid(int i) => values[i] is Guid guid ? guid : Guid.Parse((string)values[i]);

    public short GetInt16(int i) => Convert.ToInt16(Number(i), CultureInfo.InvariantCulture);

    public int GetInt32(int i) => Convert.ToInt32(Number(i), CultureInfo.InvariantCulture);

    public long GetInt64(int i) => Convert.ToInt64(Number(i), CultureInfo.InvariantCulture);

    public string GetName(int i) => names[i];

    public int GetOrdinal(string name)
    {
        var ordinal = Array.FindIndex(names, each => string.Equals(each, name, StringComparison.OrdinalIgnoreCase));
        return ordinal >= 0 ? ordinal : throw new IndexOutOfRangeException($"There is no column {name}.");
    }

    public string GetString(int i) => (string)values[i];

    public object GetValue(int i) => values[i];

    public int GetValues(object[] copy)
    {
        var count = Math.Min(copy.Length, values.Length);
        Array.Copy(values, copy, count);
        return count;
    }

    public bool IsDBNull(int i) => values[i] is DBNull;

    /// <summary>A truth reads as 1 or 0, as SQLite stores it.</summary>
    private object Number(int i) =>
        values[i] switch
        {
            bool flag => flag ? 1L : 0L,
            var value => value,
        };
}
