/*
 * Checks where FontLocator.Find looks, using a new temporary folder per test case as the program's
 * folder.
 */
using Sumweave.Desktop.Rendering;

namespace Sumweave.Desktop.Tests;

public sealed class FontLocatorTests : IDisposable
{
    readonly string program = Directory.CreateTempSubdirectory("sumweave-program-").FullName;

    public void Dispose() => Directory.Delete(program, recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFontBesideTheProgramComesBeforeTheSystems(bool system)
    {
        var bundled = Path.Combine(program, FontLocator.BundledPath);
        Directory.CreateDirectory(Path.GetDirectoryName(bundled)!);
        File.WriteAllText(bundled, "font");

        // The same path is expected with system fonts allowed or not, so the bundled font wins
        // even where the system has fonts.
        Assert.Equal(bundled, FontLocator.Find(program, system));
    }

    [Fact]
    public void WithoutTheSystemsFontsOnlyTheProgramsOwnCopyIsFound() =>
        Assert.Null(FontLocator.Find(program, system: false));
}
