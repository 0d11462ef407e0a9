namespace Townpath.Engine.Platform;

/// <summary>Debug log (file and console). Never pass secrets.</summary>
public interface ILog
{
    void Info(string message);
    void Warn(string message);
    void Error(string message);
}
