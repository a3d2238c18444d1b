namespace Engine;

/// <summary>A custom wait: a routine that yields it resumes once <see cref="KeepWaiting"/> turns false.</summary>
public interface IWaitCondition
{
    /// <summary>True while the routine must keep waiting (polled at each routine point).</summary>
    bool KeepWaiting { get; }
}
