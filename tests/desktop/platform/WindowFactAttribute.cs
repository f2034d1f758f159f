using Morvantic.Platform;

namespace Morvantic.Desktop.Tests;

/// <summary>
/// Opens the test windows. Where a test cannot have one, it says so: on a machine with no display at all it
/// is skipped with the reason shown, and anywhere else, in CI above all, where a virtual display is started,
/// a window that does not open fails it.
/// </summary>
static class Windows
{
    public static readonly string? Unavailable =
        Environment.GetEnvironmentVariable("CI") != "true" &&
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "There is no display to open a window on."
            : null;

    /// <summary>Why real input cannot be sent to a window here, or none: the same, or xdotool missing outside CI.</summary>
    public static readonly string? NoInput = Unavailable ??
        (Environment.GetEnvironmentVariable("CI") != "true" && !File.Exists("/usr/bin/xdotool") ? "xdotool, which sends real input, is not installed." : null);

    /// <summary>A window, or the test fails with the reason it did not open.</summary>
    public static DesktopWindow Open(WindowOptions options) => Opened(DesktopWindow.Create(options));

    public static DesktopWindow Opened(Result<DesktopWindow> opened)
    {
        Assert.True(opened.Succeeded, $"The window did not open: {opened.Error}");
        return opened.Value!;
    }
}

/// <summary>A fact that needs a window, and real input sent to it when asked; see <see cref="Windows"/>.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(bool sendsInput = false) => Skip = sendsInput ? Windows.NoInput : Windows.Unavailable;
}

/// <summary>A theory that needs a window; see <see cref="Windows"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = Windows.Unavailable;
}
