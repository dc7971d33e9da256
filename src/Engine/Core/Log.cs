namespace RailHaul.Engine.Core;

/// <summary>Severity of a log line.</summary>
public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line written to the log, as the sinks receive it.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception);

/// <summary>Receives every line the log writes (console, file, test memory).</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>
/// The host's debug log. Objects passed as context print as "name (Type)".
/// Sinks are called synchronously on the main thread.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();

    public Log(params ILogSink[] sinks) => _sinks.AddRange(sinks);

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    public void Info(string message, object? context = null) => Write(LogLevel.Info, message, context, null);

    public void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context, null);

    public void Error(string message, object? context = null) => Write(LogLevel.Error, message, context, null);

    public void Exception(Exception exception, object? context = null) =>
        Write(LogLevel.Exception, exception.GetType().Name + ": " + exception.Message, context, exception);

    private void Write(LogLevel level, string message, object? context, Exception? exception)
    {
        if (context != null)
            message = message + " [" + Describe(context) + "]";
        var entry = new LogEntry(level, message, exception);
        foreach (var sink in _sinks)
            sink.Write(entry);
    }

    /// <summary>How an object prints in the log: a game object or component as name and type.</summary>
    public static string Describe(object context) => context switch
    {
        GameObject go => go.Name + " (GameObject)",
        Component c => (c.IsDestroyed ? "destroyed " : "") + c.Name + " (" + c.GetType().Name + ")",
        _ => context.ToString() ?? context.GetType().Name,
    };
}

/// <summary>Writes log lines to standard output (warnings and errors to standard error).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(in LogEntry entry)
    {
        var writer = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(Format(entry));
    }

    internal static string Format(in LogEntry entry)
    {
        var prefix = entry.Level switch
        {
            LogLevel.Info => "[info] ",
            LogLevel.Warning => "[warn] ",
            LogLevel.Error => "[error] ",
            _ => "[exception] ",
        };
        return entry.Exception == null ? prefix + entry.Message : prefix + entry.Message + "\n" + entry.Exception;
    }
}

/// <summary>Appends log lines to a file; the file is truncated when the sink opens it.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    public void Write(in LogEntry entry) => _writer.WriteLine(ConsoleLogSink.Format(entry));

    public void Dispose() => _writer.Dispose();
}

/// <summary>Keeps every line in memory; tests read it to assert on what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = new();

    public IReadOnlyList<LogEntry> Entries => _entries;

    public IEnumerable<LogEntry> Errors => _entries.Where(e => e.Level >= LogLevel.Error);

    public bool Contains(string text) => _entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Clear() => _entries.Clear();

    public void Write(in LogEntry entry) => _entries.Add(entry);
}
