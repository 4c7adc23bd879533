namespace Vantrel.Model;

/// <summary>Admits a class to the names that "$type" may hold.</summary>
public interface IJsonBinder;
