/// <summary>The named form of a chord of the table.</summary>
public interface IChord
{
    int GetHash();

    string GetName();

    bool GetIsSolo();

    int[] GetFingers();

    string GetKey();

    string GetSuffix();
}
