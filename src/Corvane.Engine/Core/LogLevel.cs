/*
 * Orders severities by number, so Log can drop messages below its minimum.
 */
namespace Corvane.Engine.Core;

public enum LogLevel
{
    Debug = 0,
    Warning = 1,
    Error = 2,
}
