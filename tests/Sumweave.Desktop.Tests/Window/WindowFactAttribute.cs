using Sumweave.Desktop.Window;

namespace Sumweave.Desktop.Tests.Window;

/// <summary>A test that opens the real window: skipped when no X display can be opened.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DisplayCheck.CanOpenDisplay()) Skip = "no display (run under xvfb-run)";
    }
}

/// <summary>A table of cases that open the real window: skipped when no X display can be opened.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!DisplayCheck.CanOpenDisplay()) Skip = "no display (run under xvfb-run)";
    }
}

/// <summary>A test that drives the window with real X input: needs a display and xdotool.</summary>
public sealed class RealInputFactAttribute : FactAttribute
{
    public RealInputFactAttribute()
    {
        if (!DisplayCheck.CanOpenDisplay()) Skip = "no display (run under xvfb-run)";
        else if (DesktopProgram.FindOnPath("xdotool") == null) Skip = "xdotool is not installed";
    }
}
