/*
 * Builds a BenchmarkDotNet configuration from the default one's columns, exporters, analysers and
 * validators, but with its own logger in place of the default loggers. That logger drops console
 * output until the summary heading appears, letting only errors through before it.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Loggers;

namespace RailHaul.Bench;

/// <summary>
/// BenchmarkDotNet's default set-up with the median beside the mean, its artifacts (with the full log) in the
/// bench's output folder, and only the summary and errors on the console.
/// </summary>
internal sealed class SummaryOnlyConfig : ManualConfig
{
    public SummaryOnlyConfig()
    {
        var defaults = DefaultConfig.Instance;
        AddColumnProvider(defaults.GetColumnProviders().ToArray());
        AddColumn(StatisticColumn.Median);
        AddExporter(defaults.GetExporters().ToArray());
        AddAnalyser(defaults.GetAnalysers().ToArray());
        AddValidator(defaults.GetValidators().ToArray());
        AddLogger(new SummaryLogger());
        ArtifactsPath = Path.Combine(AppContext.BaseDirectory, "BenchmarkDotNet.Artifacts");
    }

    private sealed class SummaryLogger : ILogger
    {
        /// <summary>
        /// Set once by the heading and not reset, so everything logged after the first summary is
        /// printed.
        /// </summary>
        private bool _inSummary;

        public string Id => nameof(SummaryLogger);

        public int Priority => 0;

        public void Write(LogKind logKind, string text)
        {
            // Checked before printing, so the heading itself is shown.
            if (text.Contains("// * Summary *", StringComparison.Ordinal))
                _inSummary = true;
            if (_inSummary || logKind == LogKind.Error)
                Console.Write(text);
        }

        public void WriteLine()
        {
            if (_inSummary)
                Console.WriteLine();
        }

        public void WriteLine(LogKind logKind, string text)
        {
            Write(logKind, text);
            WriteLine();
            // Before the summary the plain WriteLine prints nothing, so an error's line is ended
            // here; within the summary it has already been ended.
            if (logKind == LogKind.Error && !_inSummary)
                Console.WriteLine();
        }

        public void Flush() => Console.Out.Flush();
    }
}
