namespace Shotline.Bench;

/// <summary>
/// One group of measurements. Sections are found by reflection, so adding a file adds a section.
/// </summary>
public interface IBenchSection
{
    /// <summary>Short name used on the command line to run only this section.</summary>
    string Name { get; }

    void Run(BenchReport report);
}
