namespace Vek;

public partial class ApkReader
{
    /// <summary>A batch copy's progress or finish, run on the main thread.</summary>
    public class ApkCopyEvent : RunloopObserver
    {
        public static readonly int Progress = 1;
        public static readonly int Finish = 2;

        public int curCount;
        public int totalCount;
        public int eventType;
        public AysnCopyTask? task;
        // Names the files that failed, so the caller does not mistake a partial copy for a full one.
        public Error? error;

        public override void Operate()
        {
            if (task is null)
                return;
            if (eventType == Progress)
                task.copyProgress?.Invoke(curCount, totalCount);
            else
                task.copyFinish?.Invoke(error);
        }

        public override void Reset()
        {
            curCount = 0;
            totalCount = 0;
            eventType = 0;
            task = null;
            error = null;
        }
    }
}
