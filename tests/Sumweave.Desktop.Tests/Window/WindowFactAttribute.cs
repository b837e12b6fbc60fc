using Sumweave.Desktop.Window;

namespace Sumweave.Desktop.Tests.Window;

/// <summary>
/// Whether the display opens, asked once per test process: xunit builds these attributes both when it
/// discovers the tests and when it runs them, and a theory skipped at one step but not the other fails
/// with "expected 2 parameter values" instead of running or skipping.
/// </summary>
internal static class Display
{
    static readonly Lazy<bool> canOpen = new(DisplayCheck.CanOpenDisplay);

    public static bool CanOpen => canOpen.Value;
}

/// <summary>A test that opens the real window: skipped when no X display can be opened.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!Display.CanOpen) Skip = "no display (run under xvfb-run)";
    }
}

/// <summary>A table of cases that open the real window: skipped when no X display can be opened.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!Display.CanOpen) Skip = "no display (run under xvfb-run)";
    }
}

/// <summary>A test that drives the window with real X input: needs a display and xdotool.</summary>
public sealed class RealInputFactAttribute : FactAttribute
{
    public RealInputFactAttribute()
    {
        if (!Display.CanOpen) Skip = "no display (run under xvfb-run)";
        else if (DesktopProgram.FindOnPath("xdotool") == null) Skip = "xdotool is not installed";
    }
}

/// <summary>A table of cases that drive the window with real X input: needs a display and xdotool.</summary>
public sealed class RealInputTheoryAttribute : TheoryAttribute
{
    public RealInputTheoryAttribute()
    {
        if (!Display.CanOpen) Skip = "no display (run under xvfb-run)";
        else if (DesktopProgram.FindOnPath("xdotool") == null) Skip = "xdotool is not installed";
    }
}

/// <summary>A test that runs the program on a disk with no room left: needs a display, and root on Linux to mount one.</summary>
public sealed class FullDiskWindowFactAttribute : FactAttribute
{
    public FullDiskWindowFactAttribute()
    {
        if (!Display.CanOpen) Skip = "no display (run under xvfb-run)";
        else if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess) Skip = "needs root on Linux to mount a small tmpfs";
    }
}
