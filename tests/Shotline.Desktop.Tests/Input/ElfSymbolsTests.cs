/*
 * Checks that ElfSymbols.Find returns an entry for each requested name it finds in the raylib
 * library, and none for a file that is not a library.
 */
using Shotline.Desktop.Input;

namespace Shotline.Desktop.Tests.Input;

public class ElfSymbolsTests
{
    // A build for one runtime puts the native library beside the assemblies, a portable build under runtimes/.
    private static readonly string Raylib = new[]
    {
        Path.Combine(AppContext.BaseDirectory, "libraylib.so"),
        Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so"),
    }.FirstOrDefault(File.Exists) ?? "libraylib.so not found beside the tests";

    [Fact]
    public void ShippedRaylib_HoldsTheButtonCallbackSetter_BesideTheExportedFunctions()
    {
        // The made-up name must simply be absent from the result, not raise an error. Ordinal
        // order puts capitals before small letters, so the glfw name comes last.
        var found = ElfSymbols.Find(Raylib, ["glfwSetMouseButtonCallback", "GetWindowHandle", "InitWindow", "NoSuchFunction"]);

        Assert.Equal(["GetWindowHandle", "InitWindow", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        // Three different values rule out a lookup that gives the same answer for each name.
        Assert.Equal(3, found.Values.Distinct().Count());
    }

    [Fact]
    public void FileThatIsNotALibrary_HasNoSymbols()
    {
        var path = Path.GetTempFileName();
        try
        {
            // At 72 bytes the text is longer than a 64-byte ELF header, so it must be rejected by
            // content and not by length.
            File.WriteAllText(path, "not a library, but long enough to hold an ELF header if it were one ....");
            Assert.Empty(ElfSymbols.Find(path, ["InitWindow"]));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
