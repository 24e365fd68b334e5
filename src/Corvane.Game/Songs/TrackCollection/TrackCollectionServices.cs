using AdditionalContent;
using GuitarApplication;
using GuitarScripts.Loader;
using i18n;
using InGame;
using SongCatalog;

namespace TrackCollection;

/// <summary>The app's services the track list works with, given to its screen when it is built.</summary>
public sealed record TrackCollectionServices(
    ApplicationRouter Router,
    IScoreManager ScoreManager,
    LoaderManager LoaderManager,
    SongIdsPlayedStorage SongIdsPlayedStorage,
    ExternalAccompanimentDownloader AccompanimentDownloader,
    SongRepository.SongRepository SongRepository,
    AdditionalContentProvider ContentProvider,
    LocalizationManager Localization);
