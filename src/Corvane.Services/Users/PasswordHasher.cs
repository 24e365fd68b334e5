using System.Security.Cryptography;
using System.Text;

namespace Corvane.Services.Users;

/// <summary>Passwords hashed slowly with PBKDF2-SHA256 and a salt of their own.</summary>
internal sealed class PasswordHasher(int iterations)
{
    public const string Algorithm = "PBKDF2-SHA256";

    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    // Checked for an address that has no account, so that a wrong address takes as long as a wrong password.
    private readonly Lazy<PasswordHash> _decoy = new(() => Make("decoy", RandomNumberGenerator.GetBytes(SaltBytes), iterations));

    public PasswordHash Hash(string password) => Make(password, RandomNumberGenerator.GetBytes(SaltBytes), iterations);

    public static bool Verify(string password, PasswordHash stored)
    {
        if (stored.Algorithm != Algorithm)
        {
            return false;
        }

        var expected = Convert.FromBase64String(stored.Hash);
        var actual = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), Convert.FromBase64String(stored.Salt), stored.Iterations, HashAlgorithmName.SHA256, expected.Length);
        return CryptographicOperations.FixedTimeEquals(actual, expected);
    }

    /// <summary>Spends the time of one check, for a sign-in whose address has no account.</summary>
    public void VerifyNothing(string password) => Verify(password, _decoy.Value);

    private static PasswordHash Make(string password, byte[] salt, int iterations) =>
        new(Algorithm, iterations, Convert.ToBase64String(salt), Convert.ToBase64String(Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashBytes)));
}
