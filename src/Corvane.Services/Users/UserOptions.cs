namespace Corvane.Services.Users;

internal sealed class UserOptions
{
    /// <summary>Rounds of the password hash; a stored hash keeps the count it was made with.</summary>
    public int PasswordIterations { get; set; } = 600_000;

    public int AccessTokenMinutes { get; set; } = 24 * 60;

    public int RefreshTokenDays { get; set; } = 180;

    public int ValidationLinkHours { get; set; } = 48;

    /// <summary>Signed-in devices kept per user; the oldest session ends when one more begins.</summary>
    public int MaxSessionsPerUser { get; set; } = 10;

    /// <summary>The address that e-mail links point to; empty means the address the server listens on.</summary>
    public string PublicBaseUrl { get; set; } = string.Empty;
}
