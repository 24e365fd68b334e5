namespace Corvane.Services.Store;

/// <summary>The section "Services:Store": the one app whose details page the store serves.</summary>
internal sealed class StoreOptions
{
    /// <summary>The app's package id, as the game asks for its page.</summary>
    public string AppId { get; set; } = string.Empty;

    public string Name { get; set; } = string.Empty;

    public string Description { get; set; } = string.Empty;
}
