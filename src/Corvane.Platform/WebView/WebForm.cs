namespace Corvane.Platform.WebView;

/// <summary>A form of a page, sent when its button is tapped: where it posts and its hidden fields, in page order.</summary>
public sealed record WebForm(string Action, IReadOnlyList<KeyValuePair<string, string>> Fields);
