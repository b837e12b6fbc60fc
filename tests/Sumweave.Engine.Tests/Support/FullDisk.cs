using System.Diagnostics;

namespace Sumweave.Engine.Tests.Support;

/// <summary>A tiny tmpfs mounted for one test and filled to the last byte: a real "No space left on device".</summary>
internal sealed class FullDisk : IDisposable
{
    public FullDisk()
    {
        Folder = Directory.CreateTempSubdirectory("sumweave-full-").FullName;
        Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", Folder);
        Fill();
    }

    public string Folder { get; }

    public string Path(string name) => System.IO.Path.Combine(Folder, name);

    /// <summary>Takes every byte that is left.</summary>
    public void Fill()
    {
        try
        {
            using var filler = File.OpenWrite(System.IO.Path.Combine(Folder, "filler"));
            var block = new byte[4096];
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // full
        }
    }

    /// <summary>Makes room again, as a player who cleans up their disk does.</summary>
    public void Free() => File.Delete(Path("filler"));

    public void Dispose()
    {
        Run("umount", Folder);
        Directory.Delete(Folder);
    }

    static void Run(string program, params string[] args)
    {
        using var process = Process.Start(program, args);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', args)} failed");
    }
}
