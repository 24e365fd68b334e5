using System.Collections;
using Brolt.Kit.BaseKit.Async;
using Brolt.Kit.BaseKit.Network;
using Corvane.Engine.Core;
using Corvane.Engine.Net;
using Events;
using Song;
using Utils;

namespace AdditionalContent;

/// <summary>
/// Makes the content bundle's songs playable and downloads an accompaniment the first time its song is wanted, as a
/// background job. The music is written beside its final name and moved into place only once whole, so a download
/// cut short never counts as done.
/// </summary>
public sealed class ExternalAccompanimentDownloaderImpl : ExternalAccompanimentDownloader
{
    public const int WaitRequestTimeout = 9;
    public const int TotalTimeout = 30;
    public const string AdditionalContentVersion = "1";
    public const string ErrorEventType = "accompaniment_downloader_error";
    private const string AccompanimentExtension = ".mp3";
    private const int ChunkSize = 8192;

    private readonly EventManager _eventManager;
    private readonly AsyncJobExecutor _jobExecutor;
    private readonly string _contentUrl;

    public ExternalAccompanimentDownloaderImpl(EventManager eventManager, AsyncJobExecutor jobExecutor, string contentUrl)
    {
        Precondition.CheckNotNull(eventManager);
        Precondition.CheckNotNull(jobExecutor);
        Precondition.CheckNotNull(contentUrl);
        _eventManager = eventManager;
        _jobExecutor = jobExecutor;
        _contentUrl = contentUrl;
        try
        {
            Directory.CreateDirectory(ExternalSong.AccompanimentDirectoryPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only data folder: downloads fail one by one when saved, and the built-in songs play on.
            Log.Warning($"No folder for downloaded songs: {e.Message}");
        }
    }

    /// <summary>
    /// One external song per song, in order, called back at once. A song whose id or accompaniment name would place
    /// its music outside its own folder is left out.
    /// </summary>
    public void GetExternalSongs(List<Song.Song> songs, Action<bool, List<ExternalSong>>? completion)
    {
        var external = new List<ExternalSong>();
        foreach (var song in songs)
        {
            var name = song.GetAccompanimentName();
            var accompaniment = string.IsNullOrEmpty(name) ? string.Empty : name + AccompanimentExtension;
            if (!ExternalSong.IsPlainName(song.GetId()) || (accompaniment.Length > 0 && !ExternalSong.IsPlainName(accompaniment)))
            {
                Log.Warning($"Downloaded song '{song.GetId()}' left out: its id or accompaniment name is not a plain file name.");
                continue;
            }

            external.Add(new ExternalSong(song.GetId(), song.GetJson(), accompaniment, song.GetName(), song.GetArtist(), song.GetSongType()));
        }

        completion?.Invoke(true, external);
    }

    /// <summary>True for a packaged song; for a downloaded one, whether its whole accompaniment is on disk.</summary>
    public bool IsSongDownloaded(ISong? song) =>
        song is not ExternalSong external || (external.AccompanimentFilePath is { } path && File.Exists(path));

    public void DownloadAccompaniment(ISong song, Action<bool> completion)
    {
        var holder = new DownloadResultHolder();
        _jobExecutor.Execute(new AsyncJob(Download(song, holder), finished => completion(finished && holder.success)));
    }

    private IEnumerator Download(ISong song, DownloadResultHolder holder)
    {
        var name = song.GetAccompanimentName();
        var path = ExternalSong.AccompanimentPathFor(song.GetId(), name);
        if (path is null)
        {
            holder.error = "The song has no accompaniment file of its own.";
            Log.Error($"Error while downloading song {song.GetId()} - {holder.error}");
            yield break;
        }

        var url = AdditionalContentEndPoint.GenerateUrl(_contentUrl, AdditionalContentEndPoint.ContentGroup.Accompaniment, AdditionalContentVersion, name);
        var request = new WebRequestRetryWrapper(() => WebRequest.Get(url), null, WaitRequestTimeout, TotalTimeout);
        yield return request.SendWebRequest();
        if (request.requestStatus != RequestErrorStatus.None)
        {
            holder.error = request.Request.Error;
            Report($"Error while downloading song {song.GetId()} - Status: {request.requestStatus} - Error: {holder.error}");
            request.Request.Dispose();
            yield break;
        }

        holder.success = Save(request.Request.Bytes, path);
        request.Request.Dispose();
    }

    /// <summary>Writes the music beside its place, then moves it there; a failed write leaves nothing behind.</summary>
    private static bool Save(byte[] bytes, string path)
    {
        try
        {
            AtomicFile.Write(
                path,
                file =>
                {
                    for (var offset = 0; offset < bytes.Length; offset += ChunkSize)
                    {
                        file.Write(bytes, offset, Math.Min(ChunkSize, bytes.Length - offset));
                    }
                },
                temporarySuffix: ".part");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save {path}: {e.Message}");
            return false;
        }
    }

    private void Report(string message)
    {
        Log.Error(message);
        _eventManager.SendEvent(ErrorEventType, message);
    }
}
