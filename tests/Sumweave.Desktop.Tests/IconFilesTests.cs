/*
 * Checks that IconFiles.Write saves one PNG per size and returns 0, or returns 1 and names the
 * folder when it can't be made. Each test case has its own unused folder path.
 */
using Sumweave.Desktop.Tests.Window;
using Sumweave.Desktop.Window;

namespace Sumweave.Desktop.Tests;

public sealed class IconFilesTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), $"sumweave-icons-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void EachSizeIsWrittenAsThePngOfTheWindowIconsDrawing()
    {
        Assert.Equal(0, IconFiles.Write(folder, TextWriter.Null));

        // Sorted as text, so 128 and 256 come before 48.
        Assert.Equal(["icon-128.png", "icon-256.png", "icon-48.png"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        foreach (int size in IconFiles.Sizes)
        {
            var png = PngImage.Read(Path.Combine(folder, IconFiles.FileName(size)));
            Assert.Equal((size, size), (png.Width, png.Height));
            Assert.Equal(WindowIcon.Pixels(size), png.Rgba);
        }
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsNamed()
    {
        // A file at this path makes it impossible to create a folder below it.
        File.WriteAllText(folder, "a file where the folder should be");
        var error = new StringWriter();
        try
        {
            Assert.Equal(1, IconFiles.Write(Path.Combine(folder, "icons"), error));
            Assert.Contains(folder, error.ToString());
        }
        finally
        {
            // Dispose deletes only a directory, so the file has to go here.
            File.Delete(folder);
        }
    }
}
