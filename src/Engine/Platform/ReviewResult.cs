namespace Tollivar.Engine;

/// <summary>Result codes of the store's review flow; only <see cref="NoError"/> counts as success.</summary>
public enum ReviewResult
{
    NoError,
    NotAvailable,
    StoreNotFound,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
}
