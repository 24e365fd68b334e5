using Corvane.Engine.Core;

namespace Corvane.Platform.Audio;

/// <summary>
/// Makes sound files ready before a sampler or synthesizer load: each file of a request is read and decoded
/// on a worker thread and kept in memory, so the load itself and every note after it cost nothing.
/// </summary>
public static class Extraction
{
    public static ExtractionRequest CreateRequestForSamplerFiles() => new(ExtractionKind.SamplerFiles);

    public static ExtractionRequest CreateRequestForSamplingSynthFiles() => new(ExtractionKind.SamplingSynthFiles);

    /// <summary>
    /// Frees the decoded files of the request's kind that the request no longer names: at once, before the new
    /// files are decoded, so that two instruments are never held together. A note ringing on them rings out first;
    /// none starts meanwhile, since the game covers every string with its loading overlay during a change.
    /// </summary>
    public static void RemoveUnusedFiles(AudioContext context, ExtractionRequest request)
    {
        HashSet<string> keep;
        try
        {
            keep = [.. request.Files(context)];
        }
        catch (FileNotFoundException)
        {
            return;
        }

        context.Extracted.RemoveExcept(request.Kind, keep);
        context.Extracted.ReleaseForgotten(context.Mixer);
        AudioContext.ForgetKeptExcept(request.Kind, keep);
    }

    /// <summary>Starts the extraction and returns at once.</summary>
    public static ExtractionJob Extract(AudioContext context, ExtractionRequest request)
    {
        var job = new ExtractionJob();
        var keptFolder = AudioContext.KeptFolder(request.Kind);

        // An instrument's notes are held in 16 bits: half the memory, one 16-bit step from the recording.
        var packed = request.Kind == ExtractionKind.SamplingSynthFiles;
        Task.Run(() =>
        {
            try
            {
                // An instrument is dozens of short files: decoding them side by side takes a fraction of the time. A
                // few threads only: every collection waits for each of them to reach a safe point, the audio device's
                // thread included, and on a busy machine seven of them took up to 11 ms to get there.
                var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 4, 1, 3) };
                Parallel.ForEach(request.Files(context).Where(file => !context.Extracted.Contains(file)), parallel, file =>
                    context.Extracted.Put(file, request.Kind, AudioContext.Extract(file, keptFolder, packed)));
                job.Succeed();
            }
            catch (Exception exception) when (exception is IOException or InvalidDataException or NotSupportedException or UnauthorizedAccessException)
            {
                job.Fail(exception.Message);
            }
            catch (AggregateException exception) when (exception.InnerExceptions.All(e => e is IOException or InvalidDataException or NotSupportedException or UnauthorizedAccessException))
            {
                job.Fail(exception.InnerExceptions[0].Message);
            }
            finally
            {
                // Decoding leaves the C allocator's arenas grown: give back what it no longer uses.
                NativeHeap.Trim();
            }
        });
        return job;
    }
}
