namespace Vantrel.Framework.Services;

/// <summary>A store's own review prompt.</summary>
public interface IStoreReview
{
    /// <summary>False when the store refuses to show it.</summary>
    Task<bool> TryShowPromptAsync();
}
