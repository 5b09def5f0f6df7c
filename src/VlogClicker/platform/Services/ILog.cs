/*
 * Takes text messages at three severities, the caller choosing by method.
 */
namespace VlogClicker.Platform;

public interface ILog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}
