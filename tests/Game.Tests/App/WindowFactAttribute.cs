namespace TruckGame.Tests.App;

/// <summary>A test that opens a real window: skipped, not failed, where there is no display.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "needs a display (DISPLAY is unset); .ci/run provides one under Xvfb";
        }
    }
}
