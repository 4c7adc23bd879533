namespace Vantrel.Common.Serialization;

/// <summary>A value type that travels in JSON as one text.</summary>
public interface ICoreSerializable
{
    object Serialize();

    /// <summary>Fills this value from its text form.</summary>
    void Deserialize(object? obj);

    /// <summary>The types of the components, in the order of the text form.</summary>
    List<Type> GetTypes();
}
