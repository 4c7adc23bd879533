namespace Vantrel.Model;

/// <summary>Something that tables hold by a text key.</summary>
public interface IKey
{
    /// <summary>Left out of JSON, unless the implementing member is marked as a JSON property.</summary>
    string Key { get; }
}
