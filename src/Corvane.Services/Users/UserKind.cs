namespace Corvane.Services.Users;

/// <summary>How a user is known: by an installation only, or by a credential of their own.</summary>
internal enum UserKind
{
    Anonymous = 1,
    Registered = 2,
}
