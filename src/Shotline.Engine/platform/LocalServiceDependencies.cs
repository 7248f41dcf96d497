namespace Shotline.Engine.Platform;

/// <summary>
/// The local services need only their folders (the analytics file, the crash log, the remote configuration):
/// the check creates any that is missing and reports the services unavailable when one cannot be made.
/// </summary>
/// <param name="folders">The folders the services write to; none means nothing to check.</param>
public sealed class LocalServiceDependencies(IReadOnlyList<string> folders) : IServiceDependencies
{
    /// <inheritdoc />
    public void CheckAndFixDependencies(Action<DependencyStatus> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        foreach (var folder in folders)
        {
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                done(new DependencyStatus(false, $"folder {folder} cannot be made: {e.Message}"));
                return;
            }
        }
        done(new DependencyStatus(true, folders.Count == 0 ? "nothing to check" : "folders " + string.Join(", ", folders)));
    }
}
