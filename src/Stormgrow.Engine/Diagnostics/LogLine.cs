/*
 * Pairs a severity with its text; Logger adds the time only in its file.
 */
namespace Stormgrow.Engine.Diagnostics;

public readonly record struct LogLine(LogLevel Level, string Message);
