namespace Corvane.Engine.Core;

/// <summary>
/// Replaces files whole on one thread beside the main one, so that encoding and writing a file never takes a
/// frame's time. There is one such thread for the process, so a file is never written by two at once, and its
/// writes reach the disk in the order they were asked for. A write asked for while an earlier one of the same
/// file still waits takes that one's place: each holds the file's whole content, so only the newest matters.
/// Whatever is still waiting when the process exits is written first.
/// </summary>
public static class BackgroundWrites
{
    private static readonly object Gate = new();
    private static readonly List<Job> Waiting = [];
    private static string? _writing;
    private static Thread? _writer;

    /// <summary>
    /// Queues <paramref name="path"/>'s replacement by what <paramref name="encode"/> gives, encoded on the writer's
    /// thread: what it reads must not change once it is handed over. A failure to write is logged, once in a row.
    /// </summary>
    public static void Replace(string path, Func<byte[]> encode)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(encode);
        lock (Gate)
        {
            var waiting = Waiting.FindIndex(job => job.Path == path);
            if (waiting >= 0)
            {
                Waiting[waiting] = new Job(path, encode);
            }
            else
            {
                Waiting.Add(new Job(path, encode));
            }

            if (_writer is null)
            {
                AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();
                _writer = new Thread(WriteAll) { IsBackground = true, Name = "file-writer", Priority = ThreadPriority.BelowNormal };
                _writer.Start();
            }

            Monitor.PulseAll(Gate);
        }
    }

    /// <summary>Waits until every write of <paramref name="path"/> asked for so far is done.</summary>
    public static void Flush(string path) => WaitUntil(() => _writing != path && !Waiting.Exists(job => job.Path == path));

    /// <summary>Waits until every write asked for so far is done.</summary>
    public static void Flush() => WaitUntil(() => _writing is null && Waiting.Count == 0);

    private static void WaitUntil(Func<bool> done)
    {
        lock (Gate)
        {
            while (!done())
            {
                Monitor.Wait(Gate);
            }
        }
    }

    private static void WriteAll()
    {
        while (true)
        {
            Job job;
            lock (Gate)
            {
                while (Waiting.Count == 0)
                {
                    Monitor.Wait(Gate);
                }

                job = Waiting[0];
                Waiting.RemoveAt(0);
                _writing = job.Path;
            }

            try
            {
                Write(job);
            }
            finally
            {
                lock (Gate)
                {
                    _writing = null;
                    Monitor.PulseAll(Gate);
                }
            }
        }
    }

    private static void Write(Job job)
    {
        try
        {
            AtomicFile.WriteAllBytes(job.Path, job.Encode());
            WriteFailures.Clear(job.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (WriteFailures.Note(job.Path))
            {
                Log.Error($"Could not save {Path.GetFileName(job.Path)}: {e.Message}");
            }
        }
#pragma warning disable CA1031 // a content that cannot be encoded loses its file's write, not the writer's thread
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Exception(e);
        }
    }

    private readonly record struct Job(string Path, Func<byte[]> Encode);
}
