namespace AdditionalContent;

/// <summary>What the synchroniser remembers between launches: the configuration applied and the last fully successful run.</summary>
public interface AdditionalContentSynchronizerStorage
{
    string ReadCurrentConfigVersion();

    void WriteCurrentConfigVersion(string version);

    void WriteLastSuccessfulSyncUtcTime(DateTime time);

    DateTime ReadLastSuccessfulSyncUtcTime();

    void WriteLastSuccessfulSyncAppVersion(string version);

    string ReadLastSuccessfulSyncAppVersion();
}
