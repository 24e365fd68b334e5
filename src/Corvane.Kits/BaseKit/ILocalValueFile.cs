namespace Brolt.Kit.BaseKit;

/// <summary>One value kept in a local file of the persistent data folder.</summary>
public interface ILocalValueFile<T>
{
    /// <summary>Reads the value; false when the file is missing or cannot be read as one.</summary>
    bool TryRead(out T value);

    /// <summary>Replaces the file whole with <paramref name="value"/>; a failure reaches the caller.</summary>
    void Write(T value);
}
