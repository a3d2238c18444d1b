using Engine;

namespace Vek;

public partial class ApkReader
{
    /// <summary>One batch copy out of the package, run on a pool thread.</summary>
    public class AysnCopyTask
    {
        public int progress;
        public string dataPath = string.Empty;
        public OnCopyFinish? copyFinish;
        public OnCopyProgress? copyProgress;
        public List<string> files = [];

        internal void Run()
        {
            var failed = new List<string>();
            var count = files.Count;
            var n = 0;
            foreach (var name in files)
            {
                if (!CopyOne(name))
                    failed.Add(name);
                n++;
                var percent = (int)(((long)n * 100 + count - 1) / count);
                if (percent != progress)
                {
                    progress = percent;
                    Post(ApkCopyEvent.Progress, n, count, null);
                }
            }
            if (copyFinish is not null)
                Post(ApkCopyEvent.Finish, n, count, failed.Count == 0 ? null : FailedError(failed));
        }

        internal void Fail(Exception ex)
        {
            if (copyFinish is not null)
                Post(ApkCopyEvent.Finish, 0, files.Count, new Error { Domain = ErrorDomain.Unzip, Code = -1, Description = "Copy failed: " + ex.Message });
        }

        private bool CopyOne(string name)
        {
            try
            {
                // Refuses rooted names and ".." before anything is created.
                var target = ZipEntryTarget.Resolve(dataPath, name);
                var slash = name.LastIndexOf('/');
                if (slash >= 0)
                    Directory.CreateDirectory(ZipEntryTarget.Resolve(dataPath, name[..slash]));
                return Instance().CopyFile(name, target);
            }
#pragma warning disable CA1031 // One bad file must not end the batch or the process.
            catch (Exception ex)
#pragma warning restore CA1031
            {
                ConsoleLog.Error("ApkReader: copying " + name + " failed: " + ex.Message);
                return false;
            }
        }

        private static Error FailedError(List<string> failed) =>
            new() { Domain = ErrorDomain.Unzip, Code = -1, Description = "Copy failed: " + string.Join(", ", failed) };

        private void Post(int eventType, int cur, int total, Error? error)
        {
            var item = Runloop.Create<ApkCopyEvent>();
            if (item is null)
                return;
            item.eventType = eventType;
            item.curCount = cur;
            item.totalCount = total;
            item.task = this;
            item.error = error;
            Runloop.Add(item);
        }
    }
}
