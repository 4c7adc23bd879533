namespace Vantrel.DefenseMode.Framework;

/// <summary>A value that tells its listeners of every write, also of one that leaves it unchanged.</summary>
public class Observable<T>
{
    T value = default!;
    Action<T>? onChangeValue;

    public T Value
    {
        get => value;
        set
        {
            this.value = value;
            onChangeValue?.Invoke(value);
        }
    }

    /// <summary>A callback added twice runs twice.</summary>
    public void AddListener(Action<T> callback) => onChangeValue += callback;

    /// <summary>Takes out the last occurrence of the callback.</summary>
    public void RemoveListener(Action<T> callback) => onChangeValue -= callback;

    public override string ToString() => value?.ToString() ?? "";
}

/// <summary>An observable count. Two of them are equal when their values are.</summary>
public sealed class ObservableInt : Observable<int>
{
    public static implicit operator int(ObservableInt observable) => observable.Value;

    public static bool operator ==(ObservableInt? left, ObservableInt? right) => left?.Value == right?.Value;

    public static bool operator !=(ObservableInt? left, ObservableInt? right) => !(left == right);

    public override bool Equals(object? obj) => obj is ObservableInt other && other.Value == Value;

    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>An observable text. Two of them are equal when their values are.</summary>
public sealed class ObservableString : Observable<string>
{
    public static implicit operator string(ObservableString observable) => observable.Value;

    public static bool operator ==(ObservableString? left, ObservableString? right) => left?.Value == right?.Value;

    public static bool operator !=(ObservableString? left, ObservableString? right) => !(left == right);

    public override bool Equals(object? obj) => obj is ObservableString other && other.Value == Value;

    public override int GetHashCode() => Value?.GetHashCode() ?? 0;
}

/// <summary>A base for records whose properties are observed by name.</summary>
public abstract class ObservableObject<T>
{
    readonly Dictionary<string, object> propertyDictionary = [];
    Action<string, object>? listener;

    public void AddListener(Action<string, object> callback) => listener += callback;

    public void RemoveListener(Action<string, object> callback) => listener -= callback;

    protected TP GetProperty<TP>(string propertyName) =>
        propertyDictionary.TryGetValue(propertyName, out var value) && value is TP typed ? typed : default!;

    /// <summary>Null forgets the property without telling anyone.</summary>
    protected void SetProperty(object? value, string propertyName)
    {
        if (value is null)
        {
            propertyDictionary.Remove(propertyName);
            return;
        }
        propertyDictionary[propertyName] = value;
        listener?.Invoke(propertyName, value);
    }
}
