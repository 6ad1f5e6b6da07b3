/*
 * Serves as logging provider and logger in one, so the formatted text of any category lands in a
 * single thread-safe queue, in order of arrival, which a test may enumerate while a server still
 * logs.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Skyvault.Server.Tests;

/// <summary>Keeps every line that a server logs, of every level and category.</summary>
internal sealed class LineCollector : ConcurrentQueue<string>, ILoggerProvider, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter) => Enqueue(formatter(state, exception));

    public void Dispose()
    {
    }
}
