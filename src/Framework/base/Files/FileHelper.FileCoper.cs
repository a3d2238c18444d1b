using Engine;

namespace Vek;

public static partial class FileHelper
{
    /// <summary>Moves, copies or deletes one file on a pool thread and reports the finish on the main thread through the run loop.</summary>
    /// <remarks>Both paths must lie inside the persistent or data folder; anything else is refused with an error.</remarks>
    public sealed class FileCoper
    {
#pragma warning disable CA1051 // Fields are part of the copier's known shape.
        public string fileRawPath;
        public string destPath;
        public Error? error;
        public FileInfo? fi;
        public int state;
        public HashSet<string>? ignoreFile;
#pragma warning restore CA1051

        private bool m_canMove = true;
        private Action<FileCoper, int, int>? m_onFileCoperProgress;
        private Action<FileCoper, Error?>? m_onFileCoperFinish;

        private FileCoper(string rawPath, string destPath, int state)
        {
            fileRawPath = rawPath ?? string.Empty;
            this.destPath = destPath ?? string.Empty;
            this.state = state;
        }

        /// <summary>Whether the file is moved (true) or copied (false).</summary>
        public bool CanMove
        {
            get => m_canMove;
            set => m_canMove = value;
        }

        /// <summary>Sets the progress callback.</summary>
        public Action<FileCoper, int, int>? OnHandleFileProgressCallback
        {
            set => m_onFileCoperProgress = value;
        }

        /// <summary>Sets the finish callback.</summary>
        public Action<FileCoper, Error?>? OnHandleFileFinishCallback
        {
            set => m_onFileCoperFinish = value;
        }

        /// <summary>A copier with moving allowed and no callbacks; state -1 removes the destination only, other negatives delete the source.</summary>
        public static FileCoper Create(string rawPath, string destPath, int state) => new(rawPath, destPath, state);

        /// <summary>Adds the ignore entry, stores the callbacks, opens and queues the work.</summary>
        public void Start(string? ignoreFileName, Action<FileCoper, Error?>? finishCallback, Action<FileCoper, int, int>? progressCallback)
        {
            AddIgnoreEntry(ignoreFileName);
            m_onFileCoperFinish = finishCallback;
            m_onFileCoperProgress = progressCallback;
            if (EngineThread.IsMain)
            {
                // The worker can only post to a run loop that exists already.
                _ = Runloop.Instance;
            }

            Open();
            AsynHandleFile();
        }

        /// <summary>Adds a file-name prefix to leave alone.</summary>
        public void AddIgnoreEntry(string? fileName)
        {
            ignoreFile ??= new HashSet<string>(StringComparer.Ordinal);
            if (!string.IsNullOrEmpty(fileName))
            {
                ignoreFile.Add(fileName.Replace('\\', '/'));
            }
        }

        /// <summary>Checks the paths and the source, then deletes an existing destination; false with <see cref="error"/> recorded on failure.</summary>
        /// <remarks>A missing source leaves the destination in place.</remarks>
        public bool Open()
        {
            try
            {
                bool usesSource = state != -1;
                bool changesSource = usesSource && (state < 0 || m_canMove);
                // Deleting the source alone needs no destination; every other mode does.
                bool usesDest = destPath.Length > 0 || state >= -1;
                if (usesSource && changesSource && !Allowed(fileRawPath))
                {
                    return Refuse(fileRawPath);
                }

                if (usesDest && !Allowed(destPath))
                {
                    return Refuse(destPath);
                }

                if (usesSource)
                {
                    var source = new FileInfo(fileRawPath);
                    if (!source.Exists)
                    {
                        RecordError(-1, fileRawPath + " is not exist!");
                        return false;
                    }

                    fi = source;
                }

                if (usesDest && File.Exists(destPath))
                {
                    File.Delete(destPath);
                }

                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                fi = null;
                RecordError(-1, ex.Message);
                return false;
            }
        }

        /// <summary>Queues <see cref="ThreadTask"/> on the thread pool.</summary>
        public void AsynHandleFile() => WorkerThreads.Queue(ThreadTask, OnWorkerFailure);

        /// <summary>Replaces <see cref="error"/> with a new record (domain 0).</summary>
        public void RecordError(int code, string message) => error = new Error { Code = code, Description = message ?? string.Empty };

        /// <summary>Runs the event's callback on the main thread.</summary>
        public void Operate(FileCoperEvent evt)
        {
            ArgumentNullException.ThrowIfNull(evt);
            if (evt.EventType == FileCoperEvent.s_fileHandleProgress)
            {
                m_onFileCoperProgress?.Invoke(this, evt.CurCount, evt.TotalCount);
            }
            else if (evt.EventType == FileCoperEvent.s_fileHandleFinish)
            {
                m_onFileCoperFinish?.Invoke(this, evt.Error);
            }
        }

        /// <summary>The worker's part: handles the file, then posts the finish.</summary>
        internal void ThreadTask()
        {
            if (fi is not null)
            {
                try
                {
                    HandleFile(fi);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
                {
                    Log.Warn("MoveFileError: " + ex);
                    RecordError(-1, ex.Message);
                }
            }

            PostFinish();
        }

        private void HandleFile(FileInfo source)
        {
            foreach (string prefix in ignoreFile ?? [])
            {
                if (prefix.Length > 0 && source.Name.StartsWith(prefix, StringComparison.Ordinal))
                {
                    return;
                }
            }

            if (state < 0)
            {
                source.Delete();
                return;
            }

            string folder = GetFilePath(destPath.Replace('\\', '/'));
            if (folder.Length > 0)
            {
                Directory.CreateDirectory(folder);
            }

            if (m_canMove)
            {
                source.MoveTo(destPath, true);
            }
            else
            {
                source.CopyTo(destPath, true);
            }
        }

        private void PostFinish()
        {
            try
            {
                Runloop.Add(new FileCoperEvent(this) { evtType = FileCoperEvent.s_fileHandleFinish, error = error });
            }
            catch (RunloopNotCreatedException ex)
            {
                Log.Warn("FileCoper finish lost for " + fileRawPath + ": " + ex.Message);
            }
        }

        private void OnWorkerFailure(Exception ex)
        {
            Log.Warn("MoveFileError: " + ex);
            RecordError(-1, ex.Message);
            PostFinish();
        }

        private static bool Allowed(string path)
        {
            if (string.IsNullOrEmpty(path))
            {
                return false;
            }

            return IsUnderWritableRoot(Canonical(path));
        }

        private bool Refuse(string path)
        {
            string message = "FileCoper refused '" + path + "': only files inside the persistent or data folder may be moved, copied or deleted.";
            Log.Warn(message);
            RecordError(-1, message);
            return false;
        }
    }
}
