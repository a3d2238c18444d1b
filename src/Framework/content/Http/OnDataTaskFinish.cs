namespace Vek;

/// <summary>Completion of a data task: the reply text (none when no body was read) and the failure, if any.</summary>
public delegate void OnDataTaskFinish(HttpDataTask task, string? text, Error? error);
