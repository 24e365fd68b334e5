namespace Corvane.Platform.Tests;

/// <summary>Tests that install their own app run alone: the app in force is process-wide.</summary>
[CollectionDefinition(AppState.Collection, DisableParallelization = true)]
public sealed class AppStateCollection;
