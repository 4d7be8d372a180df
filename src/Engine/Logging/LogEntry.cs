namespace Engine;

/// <summary>One line of the log. The message keeps its colour mark-up; the console strips it.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string ContextName, int Frame);
