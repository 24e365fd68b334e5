namespace InGame;

/// <summary>A song sheet that the game cannot play; the message says why, for the log and the player.</summary>
public sealed class InvalidSongSheetException : Exception
{
    public InvalidSongSheetException(string message)
        : base(message)
    {
    }

    public InvalidSongSheetException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public InvalidSongSheetException()
    {
    }
}
