using System.Collections;
using System.Globalization;
using System.Text;

namespace Vek;

public sealed partial class QoTimer
{
    /// <summary>One pooled scheduled callback; an <see cref="Id"/> of 0 means cancelled or free.</summary>
    public sealed class Event
    {
        internal Event()
        {
        }

        public int Id { get; internal set; }

        public Action? Function { get; internal set; }

        public Action<object?>? ArgFunction { get; internal set; }

        public object? Arguments { get; internal set; }

        /// <summary>Calls still to make; 0 repeats without end.</summary>
        public int Iterations { get; internal set; } = 1;

        public float Interval { get; internal set; } = -1f;

        public float DueTime { get; internal set; }

        public float StartTime { get; internal set; }

        // Kept for inspection; nothing reads it.
        public float LifeTime { get; internal set; }

        public bool Paused { get; internal set; }

        public bool CancelOnLoad { get; internal set; } = true;

        /// <summary>Name of the callback's function, "delegate" for an anonymous one, or null without a callback.</summary>
        public string? MethodName
        {
            get
            {
                var method = Function?.Method ?? ArgFunction?.Method;
                if (method is null)
                    return null;
                return method.Name.StartsWith('<') ? "delegate" : method.Name;
            }
        }

        /// <summary>The callback's name with its arguments, for inspection.</summary>
        public string MethodInfo
        {
            get
            {
                var name = MethodName;
                if (string.IsNullOrEmpty(name))
                    return "(function = null)";
                return name + "(" + ArgumentsText(Arguments) + ")";
            }
        }

        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"Event {Id} {MethodInfo}");

        private static string ArgumentsText(object? arguments)
        {
            if (arguments is Array array)
            {
                var text = new StringBuilder();
                foreach (var item in (IEnumerable)array)
                {
                    if (text.Length > 0)
                        text.Append(", ");
                    text.Append(Convert.ToString(item, CultureInfo.InvariantCulture));
                }
                return text.ToString();
            }
            return Convert.ToString(arguments, CultureInfo.InvariantCulture) ?? string.Empty;
        }

        internal void Clear()
        {
            Id = 0;
            DueTime = 0f;
            StartTime = 0f;
            Function = null;
            ArgFunction = null;
            Arguments = null;
            CancelOnLoad = true;
        }
    }
}
