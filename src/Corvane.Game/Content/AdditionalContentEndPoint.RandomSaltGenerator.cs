using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace AdditionalContent;

public static partial class AdditionalContentEndPoint
{
    /// <summary>A new salt every time: the hash of a fresh random number and a new GUID. Only its freshness matters.</summary>
    public sealed class RandomSaltGenerator : SaltGenerator
    {
        private readonly SHA256 _hasher = SHA256.Create();
        private readonly UTF8Encoding _encoder = new(false);

        public string GenerateSalt()
        {
#pragma warning disable CA5394 // only freshness matters: the service reads the salt from the URL, and the GUID beside it makes it unique
            var random = new Random().NextDouble().ToString(CultureInfo.InvariantCulture);
#pragma warning restore CA5394
            return B64EncodedSha256Hash(random + Guid.NewGuid().ToString(), _hasher, _encoder);
        }
    }
}
