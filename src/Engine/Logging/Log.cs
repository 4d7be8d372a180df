/*
 * Keeps a bounded in-memory history of messages and running counts of warnings and errors. The
 * public logging methods funnel into Add, which stamps the entry with the current frame, stores
 * it, counts it, optionally echoes it to the console and then raises EntryAdded. All state is
 * static, so it is shared by the whole process until Clear empties it.
 */
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>The engine's log: entries kept in memory for tests and tools, echoed to the console without mark-up.</summary>
public static partial class Log
{
    private static readonly List<LogEntry> entries = new();
    private const int MaxKept = 10_000;

    public static bool EchoToConsole { get; set; } = true;
    /// <summary>
    /// A live view of the list, not a snapshot: it changes as entries are added, trimmed or
    /// cleared.
    /// </summary>
    public static IReadOnlyList<LogEntry> Entries => entries;
    public static int ErrorCount { get; private set; }
    public static int WarningCount { get; private set; }

    /// <summary>Raised for every entry, after it is stored.</summary>
    public static event Action<LogEntry> EntryAdded;

    public static void Info(string message, EngineObject context = null) => Add(LogLevel.Info, message, context);
    public static void Warning(string message, EngineObject context = null) => Add(LogLevel.Warning, message, context);
    public static void Error(string message, EngineObject context = null) => Add(LogLevel.Error, message, context);

    public static void Exception(Exception exception, EngineObject context = null) =>
        Add(LogLevel.Exception, exception.GetType().Name + ": " + exception.Message + "\n" + exception.StackTrace, context);

    /// <summary>
    /// Resets the history and both counts, but leaves EchoToConsole and the EntryAdded subscribers
    /// as they are.
    /// </summary>
    public static void Clear()
    {
        entries.Clear();
        ErrorCount = 0;
        WarningCount = 0;
    }

    public static bool Contains(string fragment) => entries.Exists(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public static string StripMarkup(string message) => Markup().Replace(message, string.Empty);

    private static void Add(LogLevel level, string message, EngineObject context)
    {
        string contextName = context is null ? string.Empty : context.Name;
        var entry = new LogEntry(level, message ?? string.Empty, contextName, Time.FrameCount);
        // At 10,000 entries the oldest 5,000 go at once, so the shift of the list is paid once per
        // 5,000 additions rather than on each one. The counts are not reduced, so they can exceed
        // what Entries still holds.
        if (entries.Count >= MaxKept) entries.RemoveRange(0, MaxKept / 2);
        entries.Add(entry);
        if (level is LogLevel.Error or LogLevel.Exception) ErrorCount++;
        else if (level == LogLevel.Warning) WarningCount++;
        if (EchoToConsole) Echo(entry);
        // Handlers run synchronously inside the logging call, and one that logs re-enters Add.
        EntryAdded?.Invoke(entry);
    }

    private static void Echo(LogEntry entry)
    {
        string prefix = entry.Level switch
        {
            LogLevel.Warning => "warning: ",
            LogLevel.Error => "error: ",
            LogLevel.Exception => "exception: ",
            _ => string.Empty,
        };
        string where = entry.ContextName.Length > 0 ? " [" + entry.ContextName + "]" : string.Empty;
        // Everything above Info goes to the error stream, so redirecting standard output alone
        // does not capture it.
        var writer = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(prefix + StripMarkup(entry.Message) + where);
    }

    [GeneratedRegex(@"</?(color|b|i|size)(=[^>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex Markup();
}
