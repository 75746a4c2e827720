/*
 * Tells LogSink which prefix a message gets and which writers take it.
 */
namespace Sprintfield.Engine.Platform;

public enum LogType
{
    Info,
    Warning,
    Error,
    Exception,
}
