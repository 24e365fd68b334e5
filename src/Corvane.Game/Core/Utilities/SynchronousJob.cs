/// <summary>A blocking job that <see cref="AsyncAction"/> runs off the main thread.</summary>
public delegate void SynchronousJob(string parameter);
