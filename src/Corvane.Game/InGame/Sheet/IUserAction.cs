namespace InGame;

/// <summary>One thing the player must play: a pick of one string or a strum across several.</summary>
public interface IUserAction
{
    /// <summary>Seconds on the song clock.</summary>
    float time { get; }

    /// <summary>The string (0 low E to 5 high E) along which the action travels; -1 for none.</summary>
    int SpawningStringIndex();
}
