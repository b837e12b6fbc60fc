/*
 * Checks that ElfSymbols.Functions finds functions by name in the raylib library in the test
 * output, and throws on a file of another format.
 */
using Sumweave.Desktop.Window;

namespace Sumweave.Desktop.Tests;

public sealed class ElfSymbolsTests
{
    static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    // The mouse hook needs GLFW's functions, which raylib does not export: a stripped raylib loses quick clicks.
    [Fact]
    public void TheShippedRaylibNamesTheGlfwFunctionsTheMouseHookCalls()
    {
        string[] names = ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];

        var found = ElfSymbols.Functions(Raylib, names);

        // Sorted on both sides, so only a missing or extra name fails, not the order of the keys.
        Assert.Equal(names.Order(), found.Keys.Order());
    }

    [Fact]
    public void AFileThatIsNotAnElfLibraryIsRefused()
    {
        var path = Path.GetTempFileName();
        try
        {
            // Zero bytes lack the 0x7F 'E' 'L' 'F' that starts an ELF file.
            File.WriteAllBytes(path, new byte[256]);
            Assert.Throws<InvalidDataException>(() => ElfSymbols.Functions(path, ["InitWindow"]));
        }
        finally { File.Delete(path); }
    }
}
