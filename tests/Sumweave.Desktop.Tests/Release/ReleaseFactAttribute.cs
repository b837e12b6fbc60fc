using Sumweave.Desktop.Tests.Window;

namespace Sumweave.Desktop.Tests.Release;

/// <summary>Why the release tests cannot run here, or null: they need a display and the desktop's validators.</summary>
internal static class ReleaseTools
{
    public static string? Missing { get; } =
        !Display.CanOpen ? "no display (run under xvfb-run)"
        : DesktopProgram.FindOnPath("desktop-file-validate") == null ? "desktop-file-validate is not installed (desktop-file-utils)"
        : DesktopProgram.FindOnPath("appstreamcli") == null ? "appstreamcli is not installed (appstream)"
        : null;
}

/// <summary>A test of the packaged release: skipped without a display or the validators.</summary>
public sealed class ReleaseFactAttribute : FactAttribute
{
    public ReleaseFactAttribute()
    {
        if (ReleaseTools.Missing != null) Skip = ReleaseTools.Missing;
    }
}

/// <summary>A table of cases of the packaged release: skipped without a display or the validators.</summary>
public sealed class ReleaseTheoryAttribute : TheoryAttribute
{
    public ReleaseTheoryAttribute()
    {
        if (ReleaseTools.Missing != null) Skip = ReleaseTools.Missing;
    }
}
