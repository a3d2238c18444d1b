namespace Engine;

/// <summary>Something that finishes later; a routine that yields it resumes once it is done.</summary>
public interface IAsyncOperation
{
    /// <summary>True once finished.</summary>
    bool IsDone { get; }

    /// <summary>Progress from 0 to 1.</summary>
    float Progress { get; }
}
