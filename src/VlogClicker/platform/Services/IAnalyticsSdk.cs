namespace VlogClicker.Platform;

/// <summary>The analytics SDK: events with named text or integer parameters.</summary>
public interface IAnalyticsSdk
{
    void LogEvent(string name, params (string name, object value)[] parameters);

    /// <summary>Checks (and where it can, mends) what the SDK needs; completes on whatever thread the check ends on.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    /// <summary>Obtains the SDK's default instance, which starts it.</summary>
    void CreateDefaultInstance() { }
}

public enum DependencyStatus { Available, UnavailableDisabled, UnavailableMissing, UnavailableOther }
