using System.Security.Cryptography;
using System.Text;

namespace Corvane.Services.Screens;

/// <summary>The running A/B test of the screen folder's "abtest.json": its id and its variations, each with one package.</summary>
internal sealed record ScreenTest(string AbtestId, IReadOnlyList<ScreenVariation> Variations)
{
    /// <summary>The variation of an installation: the same one every time it asks, spread evenly over installations.</summary>
    public ScreenVariation VariationFor(string installationId)
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(AbtestId + "/" + installationId));
        return Variations[(int)(BitConverter.ToUInt32(digest, 0) % (uint)Variations.Count)];
    }
}
