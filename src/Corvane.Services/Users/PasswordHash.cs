namespace Corvane.Services.Users;

/// <summary>A stored password: the PBKDF2 digest of it with its own salt and round count, all Base64.</summary>
internal sealed record PasswordHash(string Algorithm, int Iterations, string Salt, string Hash);
