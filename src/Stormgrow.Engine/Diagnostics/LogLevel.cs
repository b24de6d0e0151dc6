/*
 * Severity of a log line; Logger.Format prints the member's name in brackets.
 */
namespace Stormgrow.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
