/*
 * Severities in ascending order, which Log relies on when filtering by comparison.
 */
namespace Doorman.Engine;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
