using System.Diagnostics;
using System.Text;

namespace Sumweave.Desktop.Tests.Window;

/// <summary>
/// The built desktop program run as its own process (<c>dotnet Sumweave.Desktop.dll</c>) with a data
/// folder of its own. Its output is collected line by line; disposing kills it if it still runs.
/// </summary>
internal sealed class DesktopProgram : IDisposable
{
    readonly Process process;
    readonly List<string> stdout = new();
    readonly StringBuilder stderr = new();
    readonly string dataFolder = Directory.CreateTempSubdirectory("sumweave-desktop-test-").FullName;

    public DesktopProgram(IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(DllPath());
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["SUMWEAVE_DATA_DIR"] = dataFolder;
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
            if (value == null) start.Environment.Remove(key); else start.Environment[key] = value;
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (stdout) { stdout.Add(e.Data); System.Threading.Monitor.PulseAll(stdout); } };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;
    public string Stdout { get { lock (stdout) return string.Join('\n', stdout); } }
    public string Stderr { get { lock (stderr) return stderr.ToString(); } }

    /// <summary>Waits at most <paramref name="timeout"/> for a line of standard output equal to <paramref name="line"/>.</summary>
    public bool WaitForLine(string line, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        bool exitSeen = false;
        lock (stdout)
        {
            while (!stdout.Contains(line))
            {
                var left = until - DateTime.UtcNow;
                // after the process ends, one more short wait lets the reader deliver its last lines
                if (left <= TimeSpan.Zero || exitSeen) return false;
                exitSeen = process.HasExited;
                System.Threading.Monitor.Wait(stdout, TimeSpan.FromMilliseconds(Math.Min(200, left.TotalMilliseconds)));
            }
            return true;
        }
    }

    /// <summary>The exit code, or null when it had not ended within <paramref name="timeout"/> (it is then killed).</summary>
    public int? WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout)) { Kill(); return null; }
        process.WaitForExit(); // lets the output readers finish
        return process.ExitCode;
    }

    void Kill()
    {
        try { if (!process.HasExited) process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
        process.WaitForExit(5000);
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
        try { Directory.Delete(dataFolder, recursive: true); } catch (IOException) { }
    }

    /// <summary>Sumweave.Desktop.dll built beside these tests, in the same configuration.</summary>
    static string DllPath()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name, configuration = here.Parent!.Name;
        var dll = Path.Combine(RepositoryFolder(), "src", "Sumweave.Desktop", "bin", configuration, framework, "Sumweave.Desktop.dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException($"Build the desktop program first: {dll} is missing");
    }

    /// <summary>The repository these tests were built in: the folder of Sumweave.slnx above them.</summary>
    public static string RepositoryFolder()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        for (var dir = here; dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Sumweave.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"No Sumweave.slnx above {here.FullName}");
    }

    /// <summary>The full path of a program on PATH, or null.</summary>
    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
