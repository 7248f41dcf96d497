namespace Shotline.Engine.Platform;

/// <summary>What a dependency check found: whether the platform services can run, and why not.</summary>
/// <param name="Available">True when every service has what it needs.</param>
/// <param name="Description">What was checked or what is missing, for the log.</param>
public sealed record DependencyStatus(bool Available, string Description);

/// <summary>Checks (and where it can, fixes) what the platform services need before they start.</summary>
public interface IServiceDependencies
{
    /// <summary>Runs the check; <paramref name="done"/> receives the status on the main thread.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus> done);
}
