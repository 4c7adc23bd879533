namespace Vantrel.Framework.Resources;

/// <summary>A component at the root of a template whose released instances may be parked and used again.</summary>
public interface IPoolable
{
    bool AllowsPooling { get; }

    /// <summary>Called after the instance has been parked.</summary>
    void OnEnqueuePool();
}
