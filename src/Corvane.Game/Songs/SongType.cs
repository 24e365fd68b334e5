namespace Song;

/// <summary>A song's catalogue kind; every song is playable, the kind only goes out with the game report.</summary>
public enum SongType
{
    Free = 0,
    Unlockable = 1,
    Vip = 2,
}
