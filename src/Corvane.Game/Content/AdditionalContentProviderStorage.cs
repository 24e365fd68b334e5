namespace AdditionalContent;

/// <summary>The song order and the new-song ids of the last configuration applied, kept across launches.</summary>
public interface AdditionalContentProviderStorage
{
    List<string> ReadSongsOrder();

    void WriteSongsOrder(List<string> songsOrder);

    List<string> ReadNewSongs();

    void WriteNewSongs(List<string> newSongs);

    void CleanStorage();
}
