namespace Brolt.Kit.BaseKit.Network;

/// <summary>The four addresses of one endpoint: development and production, worldwide and China.</summary>
public readonly record struct UrlPack(string WwDevUrl, string WwProdUrl, string CnDevUrl, string CnProdUrl);
