using Corvane.Services.Common;

namespace Corvane.Services.Users;

/// <summary>
/// Mail the service would send, written instead as one text file a message in the outbox folder.
/// A message can hold a link that works as a password, so it is readable by the owner only.
/// </summary>
internal sealed class EmailOutbox(string folder)
{
    public const string FolderName = "outbox";

    public string Folder => folder;

    public string Write(string to, string subject, string body)
    {
        var path = Path.Combine(folder, $"{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}-{Guid.NewGuid():N}.txt");
        PrivateFile.WriteAllText(path, $"To: {to}\nSubject: {subject}\n\n{body}\n");
        return path;
    }
}
