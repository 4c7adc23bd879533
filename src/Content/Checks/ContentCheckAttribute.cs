namespace Vantrel.Content.Checks;

/// <summary>
/// Marks a static method <c>IEnumerable&lt;string&gt; Name(DataBase data)</c> as a check of the static data.
/// It yields one message for each fault, naming the record.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ContentCheckAttribute : Attribute;
